namespace Game.ScreenAdapt;

/// <summary>Lets a template say, in its usual words, what differs between portrait and landscape.</summary>
/// <example>
/// <code>
/// bar.Adapted(portrait: b => b.At(Anchor.Bottom).Sized(1000, 160), landscape: b => b.At(Anchor.Right).Sized(160, 900))
/// title.Adapted(new TextAdapt(), landscape: t => t.FlushLeft())
/// </code>
/// </example>
public static class AdaptWords
{
    /// <summary>Gives an element outside any row or column a rectangle for each orientation. Either may hide it.</summary>
    public static T Adapted<T>(this T element, Action<T>? portrait = null, Action<T>? landscape = null) where T : IElement
    {
        var adapter = new RectLayoutAdapt();
        adapter.PortraitConfig.useIsActive = adapter.LandscapeConfig.useIsActive = true;
        element.Adapted(adapter, portrait, landscape);

        // Showing and hiding stays with the screen's code unless the two orientations disagree about it.
        adapter.PortraitConfig.useIsActive = adapter.LandscapeConfig.useIsActive =
            adapter.PortraitConfig.isActive != adapter.LandscapeConfig.isActive;
        return element;
    }

    /// <summary>
    /// Fills an adapter's two records. Each change runs once, now, on the element as the template has made it so far.
    /// </summary>
    public static T Adapted<T>(this T element, AdaptBehaviour adapter, Action<T>? portrait = null, Action<T>? landscape = null)
        where T : IElement
    {
        var node = element.Having(adapter).Node;
        bool active = node.Active;
        adapter.Copy2LandscapeConfig();
        portrait?.Invoke(element);
        adapter.Copy2PortraitConfig();
        adapter.ApplyLandscapeConfig();
        landscape?.Invoke(element);
        adapter.Copy2LandscapeConfig();
        if (!AdaptBehaviour.IsLandscape)
            adapter.ApplyPortraitConfig();

        // An adapter on an inactive node would never start; it hides the node itself, before the first frame is drawn.
        node.Active = active;
        return element;
    }
}
