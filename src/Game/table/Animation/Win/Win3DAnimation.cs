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
    private Animation3D? _ani3D;
    private int _ani3DShowtimerId = -1;
    private Tween? _tween;

    public bool IsComplete { get; private set; }

    public Tween? Execute()
    {
        if (!display)
        {
            SFXMgr.Game(GameSound.WinAnimation);
        }

        var model = (fbxObj?.Invoke() ?? new Node()).Hidden();
        _ani3D = ani3DTestMono.modelTrans.Scaled(animInfo.fScale).AddChild(model).GetOrAdd<Animation3D>();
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
        if (animInfo.fadeType is AnimationTheme.EFadeType.Rotation or AnimationTheme.EFadeType.Fly)
        {
            animationPile.cardUIs.ForEach(card => card.Node.Active = false);
        }

        ani3DTestMono.Node.Active = true;
        var camera = ani3DTestMono.RefreshModelCamera(display);
        ani3DTestMono.RefreshTheme();
        imgWinAnim3D?.Camera = camera;
        imgWinAnim3D?.Node.Active = true;
        _ani3D?.InitAniEnv(ani3DTestMono.m_renderTexture, () => _ani3D.StopPlayAni(ani3DTestMono.ToModelSpace(targetPosition), StopAnim));
    }

    public void StopAnim()
    {
        _tweeners.ForEach(tween => tween.Kill());
        _tweeners.Clear();
        Timer.Existing?.Cancel(_ani3DShowtimerId);
        _ani3DShowtimerId = -1;
        imgWinAnim3D?.Node.Active = false;
        ani3DTestMono.CloseModelCamera();
        ani3DTestMono.Node.Active = false;
        _ani3D?.Node.Hidden().Destroy();

        // The preview's widgets stay away until its dialog has faded, and the game's are none of its business.
        if (!display)
        {
            EventBus.S.Publish(new CardsVisibilityChangedEvent(new(isVisible: true)));
        }

        IsComplete = true;
    }
}
