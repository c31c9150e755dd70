/*
 * Lends a live control to this dialog and gives it back. Show starts a routine that looks for the
 * registered control, Lift moves its node under the dialog's own, above the mask, and OnPressed
 * returns it, closes the dialog and runs the callback. The m_ fields and _restoreRect record what
 * is needed to undo the loan, and m_guideButton is set only from Lift until PutBack. A resize
 * undoes the loan and searches again, so that the layout is measured afresh.
 */
namespace Game.Features;

/// <summary>The modal guide: dims the screen, lifts one control above the dark, and waits for that control to be pressed.</summary>
public sealed class GuideDialog : Component
{
    private const float SearchInterval = 0.1f;

    /// <summary>After this many seconds without its target the guide gives the screen back, and stays due.</summary>
    private const float SearchSeconds = 3;

    private readonly Box _mask = new(Color.Clear);
    private readonly Node _plate = new Node("Plate").AsPaper().Untouchable().Hidden();
    private readonly GuideFinger _finger = new GuideFinger().Hidden();

    private GuideButton? m_guideButton;
    private Node? m_targetParent;
    private Vector3 m_vecOrgScale;
    private int m_nTargetSiblingIndex;
    private Sequence? m_actions;
    private Action? m_clickCallback;
    private Action? _restoreRect;

    public static void Show(string guideButtonTag, Action? clickCallback, TaskGuide.FindeMethod? method) =>
        UIMgr.S.OpenUIDialog<GuideDialog>(UIDialogName.GuideDialog, dialog =>
        {
            dialog.m_clickCallback = clickCallback;
            dialog.PointAt(() => TaskGuide.S.FindGuideButton(guideButtonTag, method));
        });

    protected override Node Build() =>
        new Node().Stretched().Having(_mask).Having(new Sorting { Layer = Layer.Popup }).With(_plate, _finger);

    protected override void OnEnabled() => Screen.Resized += OnResized;

    protected override void OnDisabled() => Screen.Resized -= OnResized;

    protected override void Update()
    {
        // The target's own dialog was closed from elsewhere.
        if (m_guideButton != null && !m_targetParent.IsAlive())
        {
            UIMgr.S.CloseUIDialog(UIDialogName.GuideDialog);
        }
    }

    private void OnResized()
    {
        // The lifted control itself is sought again, not its tag, so the guide cannot jump to
        // another control. Before anything is lifted there is nothing to redo, as the search
        // measures only when it lifts.
        if (m_guideButton is { } target)
        {
            PointAt(() => target.IsRunning ? target : null);
        }
    }

    private void PointAt(Func<GuideButton?> find)
    {
        // The old search must stop first, or it could lift a second control over the one recorded
        // in the fields.
        StopAllRoutines();
        PutBack();
        _mask.Color = Color.Clear;
        StartRoutine(Search(find));
    }

    private IEnumerable<Wait> Search(Func<GuideButton?> find)
    {
        // Only the pauses between tries are counted, about 3 / 0.1 = 30 of them; a target's own
        // delay comes on top.
        for (float waited = 0; waited < SearchSeconds; waited += SearchInterval)
        {
            if (find() is { } target)
            {
                yield return Wait.Seconds(target.delay);
                // The control may have gone or been replaced during its delay, so it is looked up
                // once more; on a mismatch the search goes on.
                if (target.IsAlive() && target == find())
                {
                    Lift(target);
                    yield break;
                }
            }

            yield return Wait.Seconds(SearchInterval);
        }

        // The click callback is not run here, so no step is stored for a control that never turned
        // up.
        UIMgr.S.CloseUIDialog(UIDialogName.GuideDialog);
    }

    private void Lift(GuideButton target)
    {
        var node = target.Node;
        var area = node.WorldRect;
        (m_guideButton, m_targetParent, m_vecOrgScale, m_nTargetSiblingIndex) = (target, node.Parent, node.LocalScale, node.SiblingIndex);
        _mask.Color = target.maskColor;
        // The layout must be off before the node leaves, or the siblings would move into the gap.
        SwitchParent(on: false);

        // Measured under the old parent and set again after the move, since stretched anchors
        // would otherwise take their size from this dialog.
        var size = node.Size;
        var rect = (node.AnchorMin, node.AnchorMax, node.SizeDelta, node.AnchoredPosition, node.GivenSize);
        _restoreRect = () => (node.AnchorMin, node.AnchorMax, node.SizeDelta, node.AnchoredPosition, node.GivenSize) = rect;
        node.SetParent(Node, keepWorld: true);
        node.Size = size;

        // Tabs and cells are drawn for paper, so they take some along.
        _plate.Sized(size.X * node.LocalScale.X, size.Y * node.LocalScale.Y).Position = new Vector3(area.Center, 0);
        _finger.Node.LocalPosition = _plate.LocalPosition + new Vector3(target.fingerOffset, 0);
        // The target joined after the finger was built, so the finger has to be brought in front
        // of it again.
        _finger.Node.MoveToFront();
        _plate.Active = _finger.Node.Active = true;

        target.Pressed += OnPressed;
        if (target.animated)
        {
            // Read after the move, which may have changed the local scale. A scale of 0.8 swells
            // to 0.88 and returns, one second for each round.
            var scale = node.LocalScale;
            m_actions = new Sequence(Node)
                .Then(node.TweenScale(1.1f * scale, 0.5f).Eased(Ease.InSine)).With(_plate.TweenScale(1.1f, 0.5f).Eased(Ease.InSine))
                .Then(node.TweenScale(scale, 0.5f).Eased(Ease.OutSine)).With(_plate.TweenScale(1, 0.5f).Eased(Ease.OutSine))
                .Looped();
        }
    }

    private void PutBack()
    {
        if (m_guideButton is not { } target)
        {
            return;
        }

        // A tween left running would go on writing the scale that is restored below.
        m_actions?.Kill();
        m_guideButton = null;
        target.Pressed -= OnPressed;
        _plate.Scaled(1).Active = _finger.Node.Active = false;
        // If the old parent is gone there is no place to return to, and the node stays here.
        if (m_targetParent.IsAlive())
        {
            target.Node.SetParent(m_targetParent);
            (target.Node.LocalScale, target.Node.SiblingIndex) = (m_vecOrgScale, m_nTargetSiblingIndex);
            // Anchors and offsets are relative to the parent, so they are written only after the
            // node is back; the layout is switched on last, when the child is in its old place.
            _restoreRect?.Invoke();
            SwitchParent(on: true);
        }
    }

    /// <summary>While the target is away its siblings must not close up.</summary>
    private void SwitchParent(bool on)
    {
        m_targetParent?.Get<LayoutGroup>()?.Enabled = on;
        m_targetParent?.Get<ToggleGroup>()?.Enabled = on;
    }

    private void OnPressed()
    {
        StopAllRoutines();
        PutBack();
        UIMgr.S.CloseUIDialog(UIDialogName.GuideDialog);
        // Runs after closing, because the callback may open this same dialog for the next control,
        // as the theme guide does.
        Callbacks.Take(ref m_clickCallback)?.Invoke();
    }
}
