namespace Game.CardGame;

/// <summary>The built-in table's pictures, for a table theme that has no bundle.</summary>
public class DefaultResources
{
    public Sprite? background_portrait => Art.Get("table/Portrait");

    public Sprite? background_lanscape => Art.Get("table/Lanscape");

    public Sprite? areaBg => Art.Get("table/area_bg");

    public Sprite? areaFoundation => Art.Get("table/area_foundation");

    public Sprite? areaHand => Art.Get("table/area_hand");
}
