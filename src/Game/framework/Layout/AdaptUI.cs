namespace Game.ScreenAdapt;

/// <summary>A container with the elements that it holds, in order, while its orientation lasts.</summary>
public sealed record LayoutGroupCell(IElement? container, params IElement?[] elements);

/// <summary>Moves elements between the containers of two arrangements, and shows only those of the one in use.</summary>
public abstract class ContainerSwitch(LayoutGroupCell[] portrait, LayoutGroupCell[] landscape) : Component
{
    private readonly LayoutGroupCell[] m_portraitLayoutGroups = portrait;
    private readonly LayoutGroupCell[] m_landscapeLayoutGroups = landscape;

    protected void Arrange(bool isPortrait)
    {
        foreach (var (container, elements) in isPortrait ? m_portraitLayoutGroups : m_landscapeLayoutGroups)
        {
            if (container == null)
                continue;

            container.Node.Active = true;
            foreach (var element in elements)
            {
                element?.Node.SetParent(container.Node);
                element?.Node.MoveToFront();
            }
        }

        foreach (var cell in isPortrait ? m_landscapeLayoutGroups : m_portraitLayoutGroups)
            cell.container?.Node.Active = false;
    }
}

/// <summary>Switches containers ahead of the adapters, at every change of the window's size.</summary>
public sealed class AdaptUI(LayoutGroupCell[] portrait, LayoutGroupCell[] landscape) : ContainerSwitch(portrait, landscape)
{
    /// <summary>Arranges now, for a screen that measures itself before this component has started.</summary>
    public void OnOrientationChange() => Arrange(AdaptMgr.S.isPortrait);

    protected override void OnCreated() => AdaptMgr.S.onContainerOrientationChanged += Arrange;

    protected override void OnStarted() => OnOrientationChange();

    protected override void OnDestroyed() => AdaptMgr.Existing?.onContainerOrientationChanged -= Arrange;
}

/// <summary>Switches containers when the <see cref="OrientationMgr"/> reports a turn.</summary>
public sealed class OrientatableUI(LayoutGroupCell[] portrait, LayoutGroupCell[] landscape) : ContainerSwitch(portrait, landscape)
{
    protected override void OnStarted()
    {
        OrientationMgr.S.onOrientationChanged += Arrange;
        Arrange(OrientationMgr.S.isPortrait);
    }

    protected override void OnDestroyed() => OrientationMgr.Existing?.onOrientationChanged -= Arrange;
}
