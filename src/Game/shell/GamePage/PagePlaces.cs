using Game.CardGame.Spider;

namespace Game.Shell;

/// <summary>Where the bars and the feature buttons lie, within the room that the table leaves for them.</summary>
internal static class PagePlaces
{
    public const float Margin = Space.S;
    public const float PanelWidth = TableRoom.SidePanelWidth - Margin;

    /// <summary>A sheet over the whole page, at rest at (0, 0), so that it can slide whatever it holds out of view.</summary>
    public static Node Container(string name, params IElement?[] content) => new Node(name).Stretched().With(content);

    /// <summary>Lays a bar along the top or the bottom edge.</summary>
    public static T Across<T>(this T bar, Vector2 edge, float room) where T : IElement
    {
        var insets = edge == Anchor.Top
            ? new Insets(Margin, Margin, Margin, -room)
            : new Insets(Margin, Margin - room, Margin, Margin);
        return bar.Spanning(edge with { X = 0 }, edge with { X = 1 }, insets);
    }

    /// <summary>A row under the status bar in portrait; a column at the foot of the left side in landscape.</summary>
    public static void PlaceFeatures(FlexLayout features, bool portrait)
    {
        features.Axis = portrait ? Axis.Horizontal : Axis.Vertical;
        features.Gap = portrait ? 0 : Space.M;
        if (portrait)
            features.InFeatureRow(Anchor.TopLeft);
        else
            features.At(Anchor.BottomLeft, Margin, Margin);
    }

    public static T InFeatureRow<T>(this T row, Vector2 corner) where T : IElement =>
        row.At(corner, corner == Anchor.TopLeft ? Margin : -Margin, -TableRoom.StatusBarHeight - Margin);
}
