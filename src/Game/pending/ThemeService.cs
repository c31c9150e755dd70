namespace Game.CardGame;

// TODO: everything here stands in for the table's themes.
public interface IThemeService
{
    void Initialize(CardGameDefines defines);
}

public class ThemeService : IThemeService
{
    public void Initialize(CardGameDefines defines) { }
}

public class CardGameDefines;
