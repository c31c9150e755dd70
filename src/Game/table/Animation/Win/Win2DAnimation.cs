/*
 * Plays a flat win clip with the root node scaled for as long as it runs. Execute starts the clip
 * and a timer that calls Finish; Cancel drops the timers and calls the same Finish at once, so
 * both ways switch the clip player off and put the scale back to 1.
 */
namespace Game.CardGame.Spider;

/// <summary>Plays a theme's clip through the table's clip player. A cancel counts as its end.</summary>
public class Win2DAnimation(
    Clip? animationClip, bool display, bool showSound, ClipPlayer? animator, Node? rootAnim2D, float scale)
    : ICustomAnimation
{
    private const float SoundDelay = 0.45f;
    private const float FinalRest = 0.31f;

    private readonly Clip? _animationClip = animationClip;
    private readonly bool _display = display;
    private readonly bool _showSound = showSound;
    private readonly ClipPlayer? _animator = animator;
    private readonly Node? _rootAnim2D = rootAnim2D;
    private readonly float _scale = scale;
    private int _callbackTimerId = -1;
    private int _soundTimerId = -1;
    private Tween? _tween;
    private bool _isComplete;

    public bool IsComplete => _isComplete;

    public Tween? Execute()
    {
        PlaceRoot(_scale);
        _animator?.PlayWinClip(_animationClip);
        // With no clip the length counts as 0, so Finish still comes, after 0.31.
        _callbackTimerId = Timer.S.Post2Scale(_ => Finish(), (_animationClip?.Length ?? 0) + FinalRest);
        if (_showSound && !_display)
        {
            _soundTimerId = Timer.S.Post2Scale(_ => SFXMgr.Game(GameSound.WinAnimation), SoundDelay);
        }

        return _tween = Keeper.For(this);
    }

    public void Cancel()
    {
        // The timers go before Finish runs, or a cancelled animation would finish again later and
        // could switch off a clip player already in use.
        Timer.Existing?.Cancel(_callbackTimerId);
        Timer.Existing?.Cancel(_soundTimerId);
        _callbackTimerId = _soundTimerId = -1;
        Finish();
        _tween?.Kill();
    }

    public void RevertScale() => PlaceRoot(1);

    private void Finish()
    {
        _animator?.Enabled = false;
        RevertScale();
        _isComplete = true;
    }

    private void PlaceRoot(float rootScale) => _rootAnim2D?.Scaled(rootScale).Turned(0).LocalPosition = Vector3.Zero;
}
