namespace Game.CardGame;

/// <summary>One look of one kind that the table can wear. Its pictures are loaded when they are first asked for.</summary>
public abstract class Theme
{
    public enum Type { CardFace, CardBack, TableBg, TableEffect, WinAnimation }

    /// <summary>The id by which the player's items name the theme.</summary>
    public string id = "";

    /// <summary>A picture of a bundle; null when it cannot be loaded.</summary>
    private protected static Sprite? Load(string bundle, string asset) => ResMgr.S.LoadAsset<Sprite>(bundle, asset);
}

public class CardBackTheme : Theme
{
    private Sprite? m_sprite;

    public string abName => field ??= $"cardback/s{id[..2]}e{id[^2..]}";

    /// <summary>A back that cannot be read gives way to a plain one, so that a card face down still looks face down.</summary>
    public Sprite? resource => m_sprite ??= Load(abName, "card_back") ?? PlainBack();

    private Sprite? PlainBack()
    {
        EngineLog.Error($"The card back {id} cannot be read, so a plain back stands in for it.");
        return Art.Get("table/plain_back");
    }
}

public class TableTheme : Theme
{
    public TableBg tableBg = new("");

    public Sprite? thumbnail => Art.Get($"thumbs/table_{id}");

    /// <summary>The table's pictures; without a bundle name, the built-in ones.</summary>
    public class TableBg(string abName)
    {
        public readonly string abName = abName;

        /// <summary>The background for the orientation of the moment.</summary>
        public Sprite? bgResource => AdaptMgr.S.isPortrait
            ? Pick("Portrait", own => own.background_portrait)
            : Pick("Lanscape", own => own.background_lanscape);

        public Sprite? areaBgResource => Pick("area_bg", own => own.areaBg);
        public Sprite? areaIconFoundationResource => Pick("area_foundation", own => own.areaFoundation);
        public Sprite? areaIconHandResource => Pick("area_hand", own => own.areaHand);

        private Sprite? Pick(string asset, Func<DefaultResources, Sprite?> builtIn) =>
            abName.Length > 0 ? Load(abName, asset) : DataMgr.S.defaultResources is { } own ? builtIn(own) : null;
    }
}

public class EffectTheme : Theme
{
    /// <summary>The template of what drifts over the background; null for nothing.</summary>
    public Func<Node>? resource;

    public Sprite? thumbnail => Art.Get($"thumbs/effect_{id}");
}

public class AnimationTheme : Theme
{
    public enum EAniType { AniClip, Fall, Ani3D }

    /// <summary>How the cards leave the table before a model appears.</summary>
    public enum EFadeType { Null, Up, Fly, Rotation }

    public EAniType aniType;
    public EFadeType fadeType;
    public Sprite? thumbnail;
    public Clip? resource;

    /// <summary>The template of a 3D animation's model.</summary>
    public Func<Node>? fbx;
    public float fScaleP = 1;
    public float fScaleL = 1;

    /// <summary>The model's scale in the orientation of the moment.</summary>
    public float fScale => AdaptMgr.S.isPortrait ? fScaleP : fScaleL;
}
