/*
 * Pins down the rules of the values PrefsStore holds in memory, with no file involved. Each key
 * has one value and one kind: a getter of another kind returns its default, and a setter of
 * another kind replaces both. Pending state is tracked by comparing values, so writing an equal
 * value changes nothing. The last test covers the static Current, which has to be put back
 * afterwards because other tests share it.
 */
using Tumbleshire.Engine.Storage;

namespace Tumbleshire.Tests.Storage;

/// <summary>The mirror's rules, on an in-memory store.</summary>
[Collection("Engine")]
public class PrefsStoreTests
{
    /// <summary>
    /// Defaults are chosen to differ from the stored values: -1 for numbers and "dflt" for text.
    /// "none" writes nothing, so its rows show that an absent key behaves like a mismatch.
    /// </summary>
    [Theory]
    // written kind, read as → expected (the default is returned on a kind mismatch)
    [InlineData("int", "int", "7")]
    [InlineData("int", "float", "-1")]
    [InlineData("int", "string", "dflt")]
    [InlineData("float", "float", "2.5")]
    [InlineData("float", "int", "-1")]
    [InlineData("string", "string", "hello")]
    [InlineData("string", "int", "-1")]
    [InlineData("string", "float", "-1")]
    [InlineData("none", "int", "-1")]
    [InlineData("none", "string", "dflt")]
    public void A_getter_of_another_kind_returns_its_default(string written, string readAs, string expected)
    {
        var store = PrefsStore.InMemory();
        switch (written)
        {
            case "int": store.SetInt("k", 7); break;
            case "float": store.SetFloat("k", 2.5f); break;
            case "string": store.SetString("k", "hello"); break;
        }
        // Numbers are formatted with the invariant culture, so 2.5 gives "2.5" even where the
        // decimal sign is a comma.
        string actual = readAs switch
        {
            "int" => store.GetInt("k", -1).ToString(System.Globalization.CultureInfo.InvariantCulture),
            "float" => store.GetFloat("k", -1f).ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => store.GetString("k", "dflt"),
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void A_write_of_another_kind_replaces_the_value_and_its_kind()
    {
        var store = PrefsStore.InMemory();
        store.SetString("k", "true");
        store.SetInt("k", 3);
        Assert.Equal(3, store.GetInt("k"));
        Assert.Equal("", store.GetString("k"));
    }

    [Fact]
    public void Keys_are_case_sensitive()
    {
        var store = PrefsStore.InMemory();
        store.SetInt("Coins", 5);
        Assert.Equal(0, store.GetInt("coins"));
    }

    [Fact]
    public void Only_real_changes_are_pending_and_commit_clears_them()
    {
        var store = PrefsStore.InMemory();
        Assert.False(store.HasUncommittedChanges);
        store.SetInt("a", 1);
        Assert.True(store.HasUncommittedChanges);
        store.Commit();
        Assert.False(store.HasUncommittedChanges);

        store.SetInt("a", 1);
        store.SetFloat("f", float.NaN);
        store.Commit();
        // NaN is not equal to itself under ==, so a plain comparison would mark this repeated
        // write as a change. The store has to treat the two as the same value.
        store.SetFloat("f", float.NaN);
        Assert.False(store.HasUncommittedChanges);
    }

    [Fact]
    public void Current_is_never_null()
    {
        var before = PrefsStore.Current;
        try
        {
            Assert.NotNull(PrefsStore.Current);
            PrefsStore.Current = null!;
            Assert.NotNull(PrefsStore.Current);
            // Setting null does not stick: the getter hands back a usable store, and its null
            // FilePath shows that it is not tied to a file.
            Assert.Null(PrefsStore.Current.FilePath);
        }
        finally
        {
            PrefsStore.Current = before;
        }
    }
}
