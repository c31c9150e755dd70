namespace Game.Features;

/// <summary>The measures and the small pieces that the views of the bag share.</summary>
internal static class BagParts
{
    public const string TestSwitch = "Theme";
    public const float PortraitListWidth = 936;
    public const float LandscapeListWidth = 1240;
    public const int PortraitColumns = 3;
    public const int LandscapeColumns = 5;

    public static readonly Vector2 ThumbnailSize = new(240, 300);
    public static readonly Vector2 CardSize = CardGame.CardUI.Size;

    public static float ListWidth => Screen.IsPortrait ? PortraitListWidth : LandscapeListWidth;

    public static int Columns => Screen.IsPortrait ? PortraitColumns : LandscapeColumns;

    /// <summary>The size at which a row of cells fills the list.</summary>
    public static Vector2 CellSize(float spacing) =>
        new((ListWidth + spacing) / Columns - spacing, Screen.IsPortrait ? 340 : 308);

    /// <summary>What lies in the place of an item that is not owned yet, in the colour of the table.</summary>
    public static Box LockedGround() => new Box(Palette.FeltEdge, Sizes.Corner - 4) { TakesHits = false }
        .Having(new ThemeColor(UITheme.ThemeType.BagLock)).Named("Ground").Stretched();

    public static Node Padlock() => new Node("Lock").Stretched().With(
        new Image(Art.Get("bag/web")) { TakesHits = false }.Stretched(), Picture("bag/padlock", 96).Named("Padlock"));

    /// <summary>A tick on a disc, for the lower right corner of an item.</summary>
    public static Box CheckMark() =>
        new Box(Palette.Main, Sizes.Round) { Border = new BoxBorder(Palette.Paper, 5), TakesHits = false }
            .With(Icon("check", 44).OnDark()).Named("Check").Sized(72).At(Anchor.BottomRight, 6, -6);

    /// <summary>The outline and tick of the item in use.</summary>
    public static Box InUseMark(Insets insets) =>
        new Box(Color.Clear, Sizes.Corner + 6) { Border = new BoxBorder(Palette.Main, 7), TakesHits = false }
            .Named("InUse").Stretched(insets).With(CheckMark());

    /// <summary>A tester's button. Players never see its caption, so that is no term.</summary>
    public static LabelButton TestButton(string caption)
    {
        var button = SecondaryButton(null).Compact().Named(caption);
        button.Caption.Text = caption;
        return button;
    }

    /// <summary>A card that only shows, centred in a node of its scaled size.</summary>
    public static Node CardPicture(out CardGame.CardUI card, float scale) =>
        new Node("Card").Sized(CardSize.X * scale, CardSize.Y * scale).Untouchable()
            .With(card = new CardGame.CardUI(isUseUI: true).Scaled(scale));

    /// <summary>Shows a card face up in a face that need not be the one in use.</summary>
    public static void Present(this CardGame.CardUI card, CardGame.CardFaceTheme theme, int cardIndex) =>
        card.PresentSpecifiedThemeAndInfo(theme, new CardGame.Card(cardIndex) { faceUp = true, beCanTouch = true });
}

/// <summary>Scales its one child, which has a size of its own, to fit the node.</summary>
internal sealed class FitChild : Component
{
    protected override void OnEnabled() => OnRectChanged();

    protected override void OnRectChanged()
    {
        var child = Node.Children[0];
        var ratio = Node.Size / child.Size;
        child.Scaled(Math.Min(ratio.X, ratio.Y));
    }
}
