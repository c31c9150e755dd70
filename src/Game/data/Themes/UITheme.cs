namespace Game.Data;

/// <summary>The interface colours that go with a table.</summary>
public static class UITheme
{
    public enum ThemeType
    {
        Main,
        PlayBtn,
        MinorBtn,
        AlertBtn,
        DialogSmall,
        ExpProgressBar,
        NormalProgressBar,
        WinCongratulationsBg,
        TaskProgressBar,
        BagLock,
        TrophySelect,
    }

    public sealed record ThemeColorGroup(ThemeType type, Color color);

    public sealed record ThemeInfo(string id, string name, ThemeColorGroup[] colors)
    {
        /// <summary>White for a role that the set lacks.</summary>
        public Color GetColorByType(ThemeType type) => Array.Find(colors, group => group.type == type)?.color ?? Color.White;
    }
}
