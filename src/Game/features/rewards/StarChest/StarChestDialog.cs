/*
 * Presents rewards that TaskStarChest has already drawn and credited, so nothing is won or lost
 * here. OnStarted creates the chest and starts its appearing clip, then calls Reveal, either at
 * once or after FlyIn. Reveal fills the slots and sets the callback that brings up the claim
 * button. A click on that button passes the slots to StarChestClaimingDialog, closes this dialog
 * and runs the caller's callback.
 */
namespace Game.Features;

/// <summary>Shows the chest that has just been opened, and what was in it.</summary>
public sealed partial class StarChestDialog : Component
{
    private const float FlightSeconds = 0.6f;
    private const int PathPoints = 10;
    private const float LandscapeY = -211;

    private Vector3 m_startPos;
    private Action? m_closeCallback;
    private StarChestComponent m_boxChest = null!;
    private bool m_fromAppStart;
    private Tween? _flight;

    /// <summary>The chest flies in from a world position, unless that is zero.</summary>
    public static void Show(Vector3 startPos, Action? closeCallback, bool fromAppStart) =>
        UIMgr.S.OpenUIDialog<StarChestDialog>(UIDialogName.StarChest,
            dialog => (dialog.m_startPos, dialog.m_closeCallback, dialog.m_fromAppStart) = (startPos, closeCallback, fromAppStart));

    protected override void OnStarted()
    {
        new TAData.Event.function("starChest", "in").Send();
        AdaptMgr.S.onOrientationChanged += OnOrientationChanged;
        m_buttonClaim.Clicked += OnClickClaim;
        m_boxChest = m_pos.AddChild(UIMgr.S.CreateComponent<StarChestComponent>(UIComponentName.StarChest));
        m_boxChest.PlayAppearAnim(Screen.IsPortrait);
        // Puts the chest at its resting position, which FlyIn then reads as the end of its path.
        // The chest must exist by now, because the handler uses it.
        OnOrientationChanged(Screen.IsPortrait);
        // Compares the squared length, so a start within 0.00001 of zero counts as no start at
        // all.
        if (m_startPos.LengthSquared() < 1e-10f)
            Reveal();
        else
            FlyIn();
    }

    protected override void OnDestroyed()
    {
        AdaptMgr.S.onOrientationChanged -= OnOrientationChanged;
        new TAData.Event.function("starChest", "out").Send();
    }

    private void OnOrientationChanged(bool isPortrait)
    {
        // The flight is completed before the new position is set; a running tween would carry the
        // chest on to the end point of the old orientation.
        _flight?.Complete();
        m_boxChest.OnOrientationChanged(isPortrait);
        m_boxChest.Node.LocalPosition = new Vector3(0, isPortrait ? 0 : LandscapeY, 0);
    }

    private void FlyIn()
    {
        var box = m_boxChest.Node;
        // The end has to be read before the box is moved to the start below.
        var (start, end) = (m_startPos, box.Position);
        // Samples the curve at t = 0.1, 0.2 and so on up to 1. The start itself is left out
        // because the box is already placed there, and the last point is the resting position.
        Vector3[] path =
        [
            .. Enumerable.Range(1, PathPoints).Select(i => Utils.CalculateBezierPoint(
                (float)i / PathPoints, start, start + new Vector3(0.5f, -0.5f, 0), start + new Vector3(2, -2, 0), end)),
        ];
        box.Scaled(0.48f).Position = start;
        _flight = new Sequence(box).Then(box.TweenPath(path, FlightSeconds)).With(box.TweenScale(1, FlightSeconds)).OnComplete(Reveal);
    }

    /// <summary>
    /// The appearing clip has been running since OnStarted. After a flight of 0.6 s there is still
    /// time to fill the slots, which start to rise at 1.3 s, and to set the callback, which is due
    /// at 2.1 s.
    /// </summary>
    private void Reveal()
    {
        m_boxChest.rewardInfos =
        [
            .. TaskStarChest.S.GetRewardInfos().Select(reward => reward.item is { } item
                ? new StarChestComponent.RewardInfo(Loc.Get(item.description), item.itemThumbnailSprite)
                : new StarChestComponent.RewardInfo($"+{reward.coins}", null)),
        ];
        m_boxChest.showRewardOverCallBack = () =>
        {
            m_buttonClaim.Node.Active = true;
            m_buttonClaim.Scaled(0).Node.TweenScale(1, 0.25f).Eased(Ease.OutBack);
            m_boxChest.PlayWaittingAnim();
        };
        m_boxChest.ShowUI();
        After(1, () => SFXMgr.Effect(EffectSound.OpenStarChest));
    }

    private void OnClickClaim()
    {
        // Blocks a second click, which would start another claim and run the close callback again.
        m_buttonClaim.Interactable = false;
        SFXMgr.Basic(BasicSound.Tap);
        // The slots belong to this dialog's chest, so they are handed over before the dialog is
        // closed.
        StarChestClaimingDialog.Show(m_boxChest.goRewards, m_fromAppStart);
        UIMgr.S.CloseUIDialog(UIDialogName.StarChest);
        TaskBackup.S.BackupWithDeviceID();
        m_closeCallback?.Invoke();
    }
}
