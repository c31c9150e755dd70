/*
 * Flies the box from the table into the scene, then reveals the gift, the video button and the
 * claim button in that order. Claiming pays 25 coins; the video pays 75 when watched and 25 when
 * not. Both ways end in Close, which also sends the event with the video's readiness as it was at
 * the start.
 */
namespace Game.Features;

/// <summary>The reward for the third collected suit: a few coins, or three times as many after a video.</summary>
public sealed partial class GameGoalDialog : Component
{
    private const int VideoMultiple = 3;
    private const int InterstitialPosition = 48;
    private const float FlightSeconds = 0.8f;
    private const int PathPoints = 10;

    private static readonly VideoOffer Video = new(49);

    private readonly int m_rewardCoin = 25;
    private bool m_isAdFill;

    public static void Show() => UIMgr.S.OpenUIDialog(UIDialogName.GameGoalDialog);

    /// <summary>
    /// A quadratic curve: t = 0 gives the start and t = 1 the end, while the control point only
    /// pulls. At t = 0.5 the weights are 0.25, 0.5 and 0.25.
    /// </summary>
    public static Vector3 GetBezierPoint(float t, Vector3 start, Vector3 control, Vector3 end) =>
        (1 - t) * (1 - t) * start + 2 * t * (1 - t) * control + t * t * end;

    public static void AddCoin(int rewardCount)
    {
        // The saturating sum stops at the type's limit, so a huge balance cannot wrap round to a
        // negative one.
        DataMgr.S.player.coins = Utils.SaturatingAdd(DataMgr.S.player.coins, rewardCount);
        UIMgr.S.AddCoins(rewardCount, Vector3.Zero);
    }

    public void DoPathAnim(Vector3 start, Vector3 end, float duration)
    {
        // The control lies 80% of the way across, and a quarter of the height on the far side of
        // the start, so the box swings away before it heads for the end. From (0, 0) to (10, 8) it
        // is (8, -2).
        var control = new Vector3(start.X + 0.8f * (end.X - start.X), start.Y - 0.25f * (end.Y - start.Y), 0);
        // The points begin at t = 0.1, since the box already stands at the start, and finish
        // exactly on the end.
        m_skeleton.Node.TweenPath(
            [.. Enumerable.Range(1, PathPoints).Select(point => GetBezierPoint((float)point / PathPoints, start, control, end))], duration);
    }

    protected override void OnStarted()
    {
        m_textCoin.Text = $" + {m_rewardCoin}";
        m_buttonVideo.Caption.Text = $"x{VideoMultiple}";
        m_buttonClaim.Clicked += OnClickClaim;
        m_buttonVideo.Clicked += OnClickVideo;
        Video.ReportWanted();
        m_isAdFill = Video.IsReady;
        StartRoutine(Present());
    }

    private static void PopIn(IElement element)
    {
        element.Scaled(0).Node.Active = true;
        element.Node.TweenScale(1, 0.3f).Eased(Ease.OutBack);
    }

    private IEnumerable<Wait> Present()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        m_boxAD.Active = true;
        m_boxAD.Position = GameGoalBox.TablePosition();
        // Rest zeroes the skeleton's local position, so the flight begins at the parent's place on
        // the table.
        m_skeleton.Rest();
        m_skeleton.Play("animation");
        m_skeleton.SetBonePosition(GoalBoxRig.BoxBone, new Vector2(GoalBoxRig.CarriedScale));
        DoPathAnim(m_boxAD.Position, m_boxReward.Position - new Vector3(0, 1.1f, 0), FlightSeconds);
        yield return Wait.Seconds(FlightSeconds);

        PopIn(m_boxReward);
        m_skeleton.Rest();
        m_boxAD.Active = false;
        yield return Wait.Seconds(1);

        Video.Query();
        Video.ReportShown();
        m_textNewReward.Node.Active = true;
        PopIn(m_buttonVideo);
        // The claim button follows 2.5 seconds after the video button, which is the only one of
        // the two on offer until then.
        yield return Wait.Seconds(2.5f);

        PopIn(m_buttonClaim);
    }

    private void OnClickClaim()
    {
        SFXMgr.Basic(BasicSound.CloseDialog);
        Close("fullscreen");
        ADMgr.S.QueryForInterstitial(InterstitialPosition);
        ADMgr.S.ShowInterstitialAD(InterstitialPosition, loadingDuration: 0.3f);
        AddCoin(m_rewardCoin);
    }

    private void OnClickVideo()
    {
        Video.ReportClicked();
        // When Play returns false the dialog stays open with its buttons active, so the coins can
        // still be claimed.
        if (Video.Play((watched, _) => AddCoin(watched ? VideoMultiple * m_rewardCoin : m_rewardCoin)))
        {
            Close("reward");
        }
    }

    private void Close(string button)
    {
        // Both buttons go dead first, so a second tap while the dialog closes cannot pay twice.
        m_buttonClaim.Interactable = m_buttonVideo.Interactable = false;
        UIMgr.S.CloseUIDialog(UIDialogName.GameGoalDialog);
        new TAData.Event.collect3pile_close(m_isAdFill, button).Send();
    }
}
