namespace Game.Features;

/// <summary>
/// A handful of tokens that fade in at a point and fly to a target, one after another. However the effect ends, each of its
/// callbacks runs once, because chains of dialogs wait for them.
/// </summary>
public sealed partial class TokensFlyEffect : Component
{
    private const float Lifetime = 1.5f;
    private const float FadeSeconds = 0.3f;
    private const float FadeInterval = 0.02f;
    private const float FlightSeconds = 0.4f;
    private const float FlightInterval = 0.035f;

    private FinishedCallback? finishedCallback;
    private TokenArrivedCallback? tokenArrivedCallback;
    private EffectSound effectSound;
    private Sprite? tokenSprite;
    private int tokensNum;
    private bool bShowText;
    private Vector3 startPosition;
    private Vector3 endPosition;
    private Node? targetTransform;
    private Vector2 startRectTransformSize;
    private Vector2 endRectTransformSize;
    private TextType textType;

    private readonly OnEvent _onClose;
    private readonly Vector3[] _from = new Vector3[Slots];
    private readonly Vector2[] _fromSize = new Vector2[Slots];
    private int _shown;
    private int _startFrame;
    private float _elapsed;
    private float _flightStart;
    private bool _flying;
    private bool _finished;

    public TokensFlyEffect() => _onClose = OnClose;

    public delegate void FinishedCallback();

    /// <summary>The first token has arrived; the last one follows after <paramref name="remainingTime"/> seconds.</summary>
    public delegate void TokenArrivedCallback(float remainingTime);

    public enum TextType { COIN, TASK, EXP }

    /// <summary>An effect built ahead and hidden, which the next <see cref="Show"/> uses.</summary>
    private static TokensFlyEffect? _ready;

    /// <summary>
    /// Builds the effect ahead, hidden, for a choreography that will show it partway through: showing it then makes nothing new.
    /// </summary>
    public static void Load()
    {
        if (!_ready.IsAlive() && UIMgr.S.OpenEffect<TokensFlyEffect>(UIEffectName.TokensFlyEffect) is { } effect)
        {
            effect.Node.Active = false;
            _ready = effect;
        }
    }

    /// <summary>Points are in the world; a size of zero leaves the tokens their own.</summary>
    public static void Show(
        TextType textType, int tokensNum, Sprite? tokenSprite, Vector3 startPt, Node? targetTrans,
        Vector2 targetSizeOfRectTransform, FinishedCallback? finishedCallback, TokenArrivedCallback? tokenArrivedCallback,
        Vector2 originalSizeOfRectTransform, EffectSound effectSound, bool bShowText)
    {
        var ready = _ready.IsAlive() ? _ready : null;
        _ready = null;
        if ((ready ?? UIMgr.S.OpenEffect<TokensFlyEffect>(UIEffectName.TokensFlyEffect)) is not { } effect)
            return;

        (effect.textType, effect.tokensNum, effect.tokenSprite) = (textType, tokensNum, tokenSprite);
        (effect.startPosition, effect.targetTransform, effect.endPosition) =
            (startPt, targetTrans, targetTrans?.Position ?? default);
        (effect.startRectTransformSize, effect.endRectTransformSize) = (originalSizeOfRectTransform, targetSizeOfRectTransform);
        (effect.finishedCallback, effect.tokenArrivedCallback) = (finishedCallback, tokenArrivedCallback);
        (effect.effectSound, effect.bShowText) = (effectSound, bShowText);
        effect.Node.Active = true;
    }

    protected override void OnStarted()
    {
        if (tokensNum <= 0)
        {
            tokenArrivedCallback = null;
            Finish();
            return;
        }

        m_contentObj.Position = startPosition;
        ShowText();

        _shown = Math.Min(tokensNum, m_tokenObjs.Length);
        for (int index = 0; index < _shown; index++)
        {
            var token = Shown(index);
            token.Node.Active = true;
            token.Sprite = tokenSprite ?? token.Sprite;
            if (startRectTransformSize != Vector2.Zero)
                token.Node.Size = startRectTransformSize;

            token.Color = Color.White.WithAlpha(0);
        }

        (_elapsed, _startFrame, _flightStart) = (0, Clock.FrameCount, FadeSeconds + (_shown - 1) * FadeInterval + 0.01f);
    }

    // It listens from when it is made, often ahead, so that it makes nothing as it shows.
    protected override void OnCreated() => EventSystem.S.Register(UICommonMessage.CloseTokensFlyEffect, _onClose);

    protected override void OnDestroyed() => EventSystem.S.UnRegister(UICommonMessage.CloseTokensFlyEffect, _onClose);

    /// <summary>
    /// The whole choreography follows from the time since the start, so that nothing is made while it plays: each token fades
    /// in, after a pause they fly one after another, the last shown first, and the effect ends when the last one lands or when
    /// its lifetime is over, whichever comes first.
    /// </summary>
    protected override void Update()
    {
        // Like a tween made as it starts, it moves from the next frame on.
        if (_finished || _shown == 0 || Clock.FrameCount == _startFrame)
            return;

        _elapsed += Clock.Delta;
        if (_elapsed >= Lifetime)
        {
            Finish();
            return;
        }

        for (int index = 0; index < _shown; index++)
            Shown(index).Alpha = Ease.OutQuad.At((_elapsed - index * FadeInterval) / FadeSeconds);

        if (m_tokensNumText.Node.Active)
            ScaleText();

        if (_elapsed >= _flightStart)
            Fly();
    }

    private Image Shown(int index) => m_tokenObjs[m_tokenObjs.Length - _shown + index];

    private void ShowText()
    {
        m_tokensNumText.Node.Active = bShowText && tokensNum > 1;
        if (!m_tokensNumText.Node.Active)
            return;

        PaintText();
        m_tokensNumText.Text = $"+{tokensNum}";
        m_tokensNumText.Node.Scaled(0);
    }

    private void ScaleText()
    {
        float leaving = _elapsed - _flightStart - 0.1f;
        var scale = textType != TextType.EXP && leaving > 0
            ? 1 - Ease.InBack.At(leaving / FadeSeconds)
            : Ease.OutBack.At((_elapsed - 0.05f) / FadeSeconds);
        m_tokensNumText.Node.LocalScale = new Vector3(scale, scale, 1);
    }

    private void Fly()
    {
        if (!_flying)
        {
            _flying = true;
            if (effectSound != EffectSound.None)
                SFXMgr.Effect(effectSound);

            for (int index = 0; index < _shown; index++)
                (_from[index], _fromSize[index]) = (Shown(index).Node.Position, Shown(index).Node.Size);
        }

        if (targetTransform.IsAlive())
            endPosition = targetTransform.Position;

        // The last token shown flies first.
        for (int place = 0; place < _shown && !_finished; place++)
        {
            int index = _shown - 1 - place;
            var token = Shown(index).Node;
            float flown = (_elapsed - _flightStart - place * FlightInterval) / FlightSeconds;
            if (!token.Active || flown <= 0)
                continue;

            float progress = Ease.InBack.At(flown);
            token.Position = Vector3.Lerp(_from[index], endPosition, progress);
            if (endRectTransformSize != Vector2.Zero)
                token.Size = Vector2.Lerp(_fromSize[index], endRectTransformSize, progress);

            if (flown < 1)
                continue;

            token.Active = false;
            if (place == 0)
                Callbacks.Take(ref tokenArrivedCallback)?.Invoke(FlightInterval * (_shown - 1));

            if (place == _shown - 1)
                Finish();
        }
    }

    /// <summary>An effect built ahead and still waiting, hidden, is not closed: it has not shown yet.</summary>
    private void OnClose(int key, object?[] param)
    {
        if (Node.Active)
            Finish();
    }

    private void Finish()
    {
        _finished = true;
        Node.Destroy();
        Callbacks.Take(ref tokenArrivedCallback)?.Invoke(0);
        Callbacks.Take(ref finishedCallback)?.Invoke();
    }
}
