/*
 * Carries the inputs of the table animations from the factory that fills them to the Play methods
 * that turn them into tokens. Nothing here checks or computes a value. Required fields must be set
 * in the initialiser, while the rest fall back on the default given or on that of their type. Two
 * abstract bases hold the callbacks, split because a card hint's completion takes an index too.
 */
using Game.Ani3D;

namespace Game.CardGame.Spider;

/// <summary>The whole input of one table animation. It owns none of the widgets, views and lists that it names.</summary>
public abstract class TableCanvasContextBase
{
    /// <summary>
    /// Null means that nobody is told of the start.
    /// </summary>
    public Action<string>? OnStart;
}

/// <summary>A context whose end is reported with the tag alone, as all are but the card hint's.</summary>
public abstract class TaggedContext : TableCanvasContextBase
{
    /// <summary>
    /// Read when the animation ends, not when it is started, so a change made during the run still
    /// counts.
    /// </summary>
    public Action<string>? OnComplete;
}

public class CollectionContext : TaggedContext
{
    public required List<CardUI> Cards;
    public required SpiderAnimationPile AnimationPile;
    public required List<SpiderCollectionPile?> CollectionPiles;
    /// <summary>
    /// The collection after a magic gathering sets no duration, so this default is the one it runs
    /// with.
    /// </summary>
    public float Duration = 0.6f;
    public bool IsMagic;
}

public class MagicAndCollectionContext : TaggedContext
{
    public required List<CardUI> MagicCards;
    public required SpiderAnimationPile PileAnimation;
    /// <summary>
    /// Only the first entry is used, as the column for the gathering; an empty list gives null.
    /// </summary>
    public required List<SpiderTableauPile?> PileTableau;
    public required List<SpiderCollectionPile?> PileCollection;
}

public class Win2DContext : TaggedContext
{
    public Clip? AnimationClip;
    public bool Display;
    public bool ShowSound;
    public ClipPlayer? Animator;
    public Node? RootAnim2D;
    public float Scale;
}

public class Win3DContext : TaggedContext
{
    public required List<CardUI> CardUIs;
    public required AnimationTheme AnimationInfo;
    public Func<Node>? FbxObj;
    public required SpiderAnimationPile AnimationPile;
    public Vector3 TargetPosition;
    public bool Display;
    public required Ani3DTestMono Ani3DTestMono;
    public CameraView? ImgWinAnim3D;
}

public class WinFallContext : TaggedContext
{
    public required List<CardUI> CardUIs;
    /// <summary>
    /// In the cards' anchored coordinates, with the half card height already added.
    /// </summary>
    public Vector3 TargetAnchorPosition;
    public bool PlaySound;
}

public class ExternalAnimationContext : TaggedContext
{
    public required string Tag;
    public object?[] OtherInfo = [];
    public PlayExternal? PlayDelegate;
    public Action<string>? StopDelegate;
}

public class DealCardsContext : TaggedContext
{
    public required List<CardUI> Cards;
    /// <summary>
    /// Handed to the builder as the statuses that the cards start from, whatever the name suggests.
    /// </summary>
    public required List<CardUI.CardUIStatus> TargetStatusList;
    public Node? TransContainer;
    public float Duration = 0.3f;
    public float Delay = 0.05f;
}

public class UserOperationWrongContext : TaggedContext
{
    public List<CardUI>? Cards;
    public float Duration = 0.5f;
}

public class EmptyPileHintContext : TaggedContext
{
    public required List<SpiderTableauPile> Piles;
    public float AnimationDuration = 3;
}

public class HandPileHintContext : TaggedContext
{
    public SpiderHandPile? HandPile;
    public bool TableFadeIn;
    public bool TableFadeOut;
    public float AnimationDuration = 3;
}

public class CardHintContext : TableCanvasContextBase
{
    public required List<CardUI> FakeCards;
    public required List<CardUI.CardUIStatus> FromStatusList;
    public Node? TransContainer;
    public bool TableFadeIn;
    public bool TableFadeOut;

    /// <summary>The number of the hint step, which <see cref="OnComplete"/> gets with the tag.</summary>
    public int Index;
    public float AnimationDuration = 0.8f;
    public Action<string, int>? OnComplete;
}

public class TableCardsStatusChangedContext : TaggedContext
{
    public required List<CardUI> Cards;
    public List<CardUI.CardUIStatus>? FromStatusList;
    public Node? Parent;
    /// <summary>
    /// Chosen by the caller, because one kind of slide serves several changes. The factory also
    /// picks the parent by it. PlayMoveAndCollectAnimation does not read it and takes a tag of its
    /// own.
    /// </summary>
    public required string Tag;
    public float Duration = 0.25f;
}

/// <summary>
/// Its callbacks are not used when it is played with a collection; those of the collection context
/// are.
/// </summary>
public class AnimationHandContext : TaggedContext
{
    public required List<CardUI> TargetCards;
    public required List<CardUI> TableauCards;
    public List<CardUI.CardUIStatus>? FromStatusList;
    public Node? TransContainer;
    public float AnimationDuration = 0.3f;
    public float AnimationDelay = 0.05f;
}
