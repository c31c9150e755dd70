/*
 * Moves the wheel through its statuses, from Prepare to Stop. A tween raises the speed, and Update
 * turns the wheel by it until PickAndBrake draws the prize and WheelSpeedDownBegan fixes the start
 * angle and the way to go. From then on Brake computes the angle from the time passed, and its end
 * calls OnStopped, flashes the lamps and reveals the prize. In-game spins start at
 * WheelSpeedUpBegan and skip WheelPrepare.
 */
namespace Game.Features;

// The wheel's motion. Angles are degrees counter-clockwise, and the wheel turns clockwise.
public sealed partial class LuckySpinDialog
{
    private const float SegmentAngle = 360f / Segments;

    public float wheelMaxSpeed = 180;
    public float speedUpDuration = 0.8f;

    private WheelStatus m_wheelStatus;
    private float m_wheelCurrentSpeed;
    private float m_wheelStopBeganRotation;
    private float m_wheelStopNeededRotationAngle;
    private float m_wheelStopPassedTime;
    private float _angle;
    private Routine? _loopSound;

    public enum WheelStatus
    {
        Prepare,
        SpeedUp,
        LoopRoating,
        SpeedDown,
        Stop,
    }

    /// <summary>The clockwise way from one angle to another that is at least half a turn, and less than one and a half.</summary>
    public static float BrakingAngle(float from, float to)
    {
        // In C# the remainder keeps the sign, hence the second one. From 100 to 72 is 28 degrees
        // ahead, too short, so the result is -388; from -100 to 72 it is -188.
        float ahead = ((from - to) % 360 + 360) % 360;
        return -(ahead < 180 ? ahead + 360 : ahead);
    }

    protected override void Update()
    {
        if (m_wheelStatus is WheelStatus.SpeedUp or WheelStatus.LoopRoating)
            TurnTo(_angle - m_wheelCurrentSpeed * Clock.Delta);
        else if (m_wheelStatus == WheelStatus.SpeedDown)
            Brake();
    }

    private void TurnTo(float angle) => m_wheelObject.Turned(_angle = angle % 360);

    private void WheelPrepare()
    {
        // The looped blinking would otherwise soon switch half of the lamps off again.
        Tweens.Kill(kLampTweenerId);
        SetLamps(static _ => true);
        After(0.5f, WheelSpeedUpBegan);
    }

    private void WheelSpeedUpBegan()
    {
        _loopSound = Every(0.3f, () => SFXMgr.Effect(EffectSound.SpinLoop), firstAfter: 0.8f);
        m_wheelStatus = WheelStatus.SpeedUp;
        Tween.Value(Node, 0, wheelMaxSpeed, speedUpDuration, speed => m_wheelCurrentSpeed = speed).Eased(Ease.InCirc).OnComplete(() =>
        {
            m_wheelStatus = WheelStatus.LoopRoating;
            OnFullSpeed();
        });
    }

    private void PickAndBrake()
    {
        // The prize must be drawn before braking, whose target angle is made from m_bonusIndex.
        m_bonusIndex = GetBonusIndex();
        WheelSpeedDownBegan();
        StopSounds();
        SFXMgr.Effect(EffectSound.SpinStop);
    }

    private void WheelSpeedDownBegan()
    {
        m_wheelStopBeganRotation = _angle;
        m_wheelStopNeededRotationAngle = BrakingAngle(_angle, m_bonusIndex * SegmentAngle);
        m_wheelStopPassedTime = 0;
        m_wheelStatus = WheelStatus.SpeedDown;
    }

    /// <summary>Slows down evenly, so that the wheel comes to rest just as it has gone the whole way.</summary>
    private void Brake()
    {
        // Even braking covers half of speed times time, so 360 degrees at 180 per second take 2 *
        // 360 / 180 = 4 seconds. The angle is negative, and so is the divisor.
        float duration = 2 * m_wheelStopNeededRotationAngle / -wheelMaxSpeed;
        // Capped so that the last frame, however long, lands on the target angle.
        float t = Math.Min(m_wheelStopPassedTime += Clock.Delta, duration);
        TurnTo(m_wheelStopBeganRotation + wheelMaxSpeed / duration * t * t / 2 - wheelMaxSpeed * t);
        if (t >= duration)
            WheelSpeedDownEnded();
    }

    private void WheelSpeedDownEnded()
    {
        m_wheelStatus = WheelStatus.Stop;
        OnStopped();
        FlashLamps();
        RevealPrize();
    }

    private void StopSounds()
    {
        _loopSound?.Stop();
        SFXMgr.Stop();
    }
}
