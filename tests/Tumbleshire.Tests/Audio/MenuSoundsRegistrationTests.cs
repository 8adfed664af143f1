/*
 * Checks that registering the menu sounds fills the static SoundLibrary with the very same clip
 * objects, clearing it before and after so that no clips leak between tests.
 */
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Sound;

namespace Tumbleshire.Tests.Audio;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters for static state.
/// </summary>
[Collection("Engine")]
public sealed class MenuSoundsRegistrationTests : IDisposable
{
    public MenuSoundsRegistrationTests() => SoundLibrary.Clear();

    public void Dispose() => SoundLibrary.Clear();

    [Fact]
    public void Register_all_puts_each_menu_sound_in_the_library_under_its_name()
    {
        var sounds = MenuSounds.RegisterAll();
        string[] names = { "ButtonClick", "Back", "CoinGain", "Purchase", "Unlock", "Error", "ToastPop", "WheelTick", "RewardClaim", "MenuTheme" };
        foreach (var name in names) Assert.Same(sounds.All.Single(c => c.Name == name), SoundLibrary.Get(name));
        Assert.Same(sounds.ButtonClick, SoundLibrary.Get(UiSounds.ButtonClick));
    }
}
