using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Game.MainMenu;

// Switching the environment set and the scene's ambient colours.
public partial class TrainingRoom
{
    /// <summary>The theme index the menu pages use.</summary>
    public const int DefaultThemeIndex = 1;

    protected override void Start() => EnableSet();

    /// <summary>The set and colours of the stored mode; mode 2 also lights the menu's particles.</summary>
    public void EnableSet()
    {
        var mode = GameData.GetMode();
        foreach (var set in sets) set.SetActive(false);
        if (mode == 2) Menu.instance?.menuParticle?.SetActive(true);
        if (mode >= 0 && mode < sets.Length) sets[mode].SetActive(true);
        ApplyColours(mode);
    }

    /// <summary>Shows only the set of a mode (the battle stands in it); colours are the battle's business.</summary>
    public void ShowSet(int mode)
    {
        if (mode < 0 || mode >= sets.Length) return;
        for (var i = 0; i < sets.Length; i++) sets[i].SetActive(i == mode);
    }

    /// <summary>The menu pages' colours; the sets are left as they are.</summary>
    public void DefaltTheme() => ApplyColours(DefaultThemeIndex);

    private void ApplyColours(int index)
    {
        var lighting = EngineHost.Current.Lighting;
        if (At(setSkyColor, index) is { } sky) lighting.AmbientSky = sky;
        if (At(SetEquatorColor, index) is { } equator) lighting.AmbientEquator = equator;
        if (At(setGroundColor, index) is { } ground) lighting.AmbientGround = ground;
        if (At(setfogColor, index) is { } fog) lighting.FogColor = fog;
    }

    private static Color? At(Color[] table, int index) => index >= 0 && index < table.Length ? table[index] : null;
}
