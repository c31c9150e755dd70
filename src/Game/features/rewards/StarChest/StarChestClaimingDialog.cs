/*
 * Takes over the reward nodes handed to Show, shrinks them one after another and sends each off in
 * SendOff when it has shrunk. Show opens the dialog, stores the nodes and calls Play, which also
 * plans the StarChestClose message and the dialog's own closing.
 */
namespace Game.Features;

/// <summary>Sends the chest's rewards off: coins to the counter, theme items to the theme button.</summary>
public sealed class StarChestClaimingDialog : Component
{
    /// <summary>
    /// The shrinking of item i ends at 0.6 + 0.2 * i seconds, so the third is done at 1.0, just
    /// before the dialog closes.
    /// </summary>
    private const float Seconds = 1.1f;

    /// <summary>How far from the theme button the items land at launch.</summary>
    private const float LaunchShift = 600;

    private static readonly Vector3 m_offset = new(-1, 0, 0);

    private Node[] m_rewards = [];
    private bool m_fromAppStart;

    public static void Show(Node[] rewards, bool fromAppStart)
    {
        if (UIMgr.S.OpenUIDialog<StarChestClaimingDialog>(UIDialogName.StarChestClaimingDialog) is not { } dialog)
            return;

        (dialog.m_rewards, dialog.m_fromAppStart) = (rewards, fromAppStart);
        dialog.Play();
    }

    protected override Node Build() => new Frame(Color.Black.WithAlpha(0), Column(0)).WithoutEntrance();

    private void Play()
    {
        // Nodes and reward infos are matched by position, so the array must follow the order of
        // GetRewardInfos; surplus ones on either side are skipped.
        foreach (var (i, (slot, reward)) in m_rewards.Zip(TaskStarChest.S.GetRewardInfos()).Index())
        {
            slot.SetParent(Node, keepWorld: true);
            slot.TweenScale(0, 0.3f).Delayed(0.3f + 0.2f * i).Eased(Ease.InOutCirc).OnComplete(() => SendOff(slot, reward));
        }

        After(Seconds, () =>
        {
            EventSystem.S.Send(UICommonMessage.StarChestClose);
            UIMgr.S.CloseUIDialog(UIDialogName.StarChestClaimingDialog);
        });
    }

    private void SendOff(Node slot, TaskStarChest.RewardInfo reward)
    {
        // A theme item flies only if its icon node and the theme button exist; otherwise it just
        // shrinks away.
        if (reward.rewardType == TaskStarChest.RewardType.Coin)
            UIMgr.S.AddCoins(reward.coins, slot.Position + m_offset);
        else if (slot.Find(StarChestComponent.IconPath) is { } icon && ButtonTheme.S is { } button)
            NotificationBgEffect.Show(icon, reward.item is not ThemeItemCardBack, icon.Position, LandingPlace(button), null);
    }

    private Vector3 LandingPlace(ButtonTheme button)
    {
        if (!m_fromAppStart || button.Node.Parent is not { } parent)
            return button.worldPos;

        // The shift is in the parent's coordinates: 600 along Y in portrait, 600 back along X in
        // landscape.
        return parent.ToWorld(button.Node.LocalPosition + LaunchShift * (Screen.IsPortrait ? Vector3.UnitY : -Vector3.UnitX));
    }
}
