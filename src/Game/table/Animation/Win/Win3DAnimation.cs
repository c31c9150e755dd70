using Game.Ani3D;

namespace Game.CardGame.Spider;

/// <summary>
/// Clears the widgets off the table in the theme's manner, and then plays the theme's model on the 3D stage. A cancel counts
/// as its end.
/// </summary>
public partial class Win3DAnimation(
    List<CardUI> cardUIs,
    AnimationTheme animInfo,
    Func<Node>? fbxObj,
    SpiderAnimationPile animationPile,
    Vector3 targetPosition,
    bool display,
    Ani3DTestMono ani3DTestMono,
    CameraView? imgWinAnim3D) : ICustomAnimation
{
    private readonly List<Tween> _tweeners = [];
    private readonly List<CardUI> _cardUIs = cardUIs;
    private readonly AnimationTheme _animInfo = animInfo;
    private readonly Func<Node>? _fbxObj = fbxObj;
    private readonly SpiderAnimationPile _animPile = animationPile;
    private readonly Vector3 _targetPosition = targetPosition;
    private readonly bool _display = display;
    private readonly Ani3DTestMono _ani3DTestMono = ani3DTestMono;
    private readonly CameraView? _imgWinAnim3D = imgWinAnim3D;
    private Animation3D? _ani3D;
    private int _ani3DShowtimerId = -1;
    private Tween? _tween;
    private bool _isComplete;

    public bool IsComplete => _isComplete;

    public Tween? Execute()
    {
        if (_display)
        {
            // The preview lays its cards out hidden, and would show nothing until the model appears.
            _cardUIs.ForEach(card => card.Node.Active = true);
        }
        else
        {
            SFXMgr.Game(GameSound.WinAnimation);
        }

        var model = (_fbxObj?.Invoke() ?? new Node()).Hidden();
        _ani3D = _ani3DTestMono.modelTrans.Scaled(_animInfo.fScale).AddChild(model).GetOrAdd<Animation3D>();
        _ani3DShowtimerId = Timer.S.Post2Scale(_ => Play3DAnimation(), PlayCardAnimations());
        return _tween = Keeper.For(this);
    }

    public void Cancel()
    {
        StopAnim();
        _tween?.Kill();
    }

    public void Play3DAnimation()
    {
        // Turned or flown, the widgets have come together in the middle, where the model takes their place.
        if (_animInfo.fadeType is AnimationTheme.EFadeType.Rotation or AnimationTheme.EFadeType.Fly)
        {
            _animPile.cardUIs.ForEach(card => card.Node.Active = false);
        }

        _ani3DTestMono.Node.Active = true;
        var camera = _ani3DTestMono.RefreshModelCamera(_display);
        _ani3DTestMono.RefreshTheme();
        _imgWinAnim3D?.Camera = camera;
        _imgWinAnim3D?.Node.Active = true;
        _ani3D?.InitAniEnv(_ani3DTestMono.m_renderTexture, OnModelFinished);
    }

    public void StopAnim()
    {
        _tweeners.ForEach(tween => tween.Kill());
        _tweeners.Clear();
        Timer.Existing?.Cancel(_ani3DShowtimerId);
        _ani3DShowtimerId = -1;
        _imgWinAnim3D?.Node.Active = false;
        _ani3DTestMono.CloseModelCamera();
        _ani3DTestMono.Node.Active = false;
        _ani3D?.Node.Hidden().Destroy();

        // The preview's widgets stay away until its dialog has faded, and the game's are none of its business.
        if (!_display)
        {
            EventBus.S.Publish(new CardsVisibilityChangedEvent(new(isVisible: true)));
        }

        _isComplete = true;
    }

    /// <summary>Every model ends as one stack in the middle; the widgets take over from there.</summary>
    private void OnModelFinished()
    {
        _cardUIs.ForEach(card => card.Scaled(1).Turned(0).Node.Position = _ani3DTestMono.rotationAnimEndPoint.Position);
        _ani3D?.StopPlayAni(_ani3DTestMono.ToModelSpace(_targetPosition), StopAnim);
    }
}
