namespace Game.Shell;

/// <summary>The round button whose ring fills as runs are collected, around the prize of the game: a star or a medal.</summary>
public sealed partial class ButtonMode : Component
{
    private const string FlightId = "ButtonMode";
    private const float FillSeconds = 0.2f;
    private const float FlightSeconds = 0.6f;
    private const float ReturnDelay = 1;
    private const float ReturnSeconds = 0.4f;
    private const int PathPoints = 10;

    public static ButtonMode? m_instance;

    public bool bDisable;

    private Sequence? _flight;

    public static ButtonMode? S => m_instance.IsAlive() ? m_instance : null;

    public static Vector3 GetBezierPoint(float t, Vector3 start, Vector3 center, Vector3 end) =>
        (1 - t) * (1 - t) * start + 2 * t * (1 - t) * center + t * t * end;

    /// <summary>The middle of the way, moved off it by the offset towards <paramref name="otherDir"/>.</summary>
    public static Vector3 CalcControlPos(Vector3 startPos, Vector3 endPos, Vector3 otherDir, float offset)
    {
        var way = endPos - startPos;
        var side = Vector3.Cross(way, Vector3.Cross(otherDir, way));
        return (startPos + endPos) / 2 + (side.Length() > 0.00001f ? Vector3.Normalize(side) * offset : Vector3.Zero);
    }

    public void UpdateProgress(float fill)
    {
        if (fill != m_imageProgressBar.FillAmount)
            m_imageProgressBar.TweenFill(fill, FillSeconds);
    }

    /// <summary>Lifts the icon off the button and flies it along a curve to a world position, where it vanishes.</summary>
    public void FinishAnimation(float endScale, Vector3 endPos, Action? callBack)
    {
        var icon = m_imageIcon.Node;
        var (home, homeScale, homeRotation) = (icon.LocalPosition, icon.LocalScale, icon.LocalRotation);
        var start = icon.Position;
        var control = CalcControlPos(start, endPos, Vector3.UnitY, Vector3.Distance(start, endPos) / 2);
        var path = Enumerable.Range(1, PathPoints)
            .Select(i => GetBezierPoint((float)i / PathPoints, start, control, endPos)).ToList();
        var lift = new Vector3(AdaptMgr.S.isPortrait ? 60 : 100, -60, 0);

        // It flies into a dialog, so it has to be seen above them.
        icon.GetOrAdd<Sorting>().Layer = Layer.System;
        _flight = new Sequence(icon).Wait(0.2f)
            .Then(icon.TweenScale(endScale, FlightSeconds))
            .With(icon.TweenLocalMove(icon.LocalPosition + lift, FlightSeconds))
            .Wait(0.1f)
            .Then(icon.TweenLocalRotation(new Vector3(0, 0, 90), FlightSeconds))
            .With(icon.TweenPath(path, FlightSeconds))
            .With(icon.TweenScale(1.8f, FlightSeconds))
            .WithId(FlightId)
            .OnComplete(() =>
            {
                icon.Active = false;
                callBack?.Invoke();
                ReturnIcon();
            });

        // The button is not left empty: the next game's prize grows back in its place.
        void ReturnIcon()
        {
            icon.Get<Sorting>()?.Remove();
            (icon.LocalPosition, icon.LocalRotation) = (home, homeRotation);
            icon.Scaled(0).Active = true;
            icon.TweenScale(homeScale, ReturnSeconds).Eased(Ease.OutBack).Delayed(ReturnDelay);
        }
    }

    /// <summary>Brings a running flight to its end at once.</summary>
    public void ForceKillAnimation() => _flight?.Complete();

    protected override void OnEnabled() => m_instance = this;

    protected override void OnStarted()
    {
        var challenge = TaskDailyChallenge.S;
        ShowLook(!challenge.isChallengeGame ? 0 : challenge.playingChallenge?.day.Date == Clock.Now.Date ? 2 : 1);
        m_button.Clicked += OnClick;
        m_imageProgressBar.FillAmount = 0;
    }

    private void OnClick()
    {
        if (bDisable)
            return;

        if (TaskDailyChallenge.S.isChallengeGame)
            DailyChallengeDialog.Show();
        else
            StarChestDirectionDialog.Show();
    }
}
