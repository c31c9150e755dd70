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

        EventSystem.S.Register(UICommonMessage.CloseTokensFlyEffect, OnClose);
        After(Lifetime, Finish);
        m_contentObj.Position = startPosition;
        ShowText();

        var tokens = m_tokenObjs[^Math.Min(tokensNum, m_tokenObjs.Length)..];
        foreach (var (index, token) in tokens.Index())
        {
            token.Node.Active = true;
            token.Sprite = tokenSprite ?? token.Sprite;
            if (startRectTransformSize != Vector2.Zero)
                token.Node.Size = startRectTransformSize;

            token.Color = Color.White.WithAlpha(0);
            token.TweenFade(1, FadeSeconds).Delayed(index * FadeInterval);
        }

        After(FadeSeconds + (tokens.Length - 1) * FadeInterval + 0.01f, () => Fly(tokens));
    }

    protected override void OnDestroyed() => EventSystem.S.UnRegister(UICommonMessage.CloseTokensFlyEffect, OnClose);

    private void ShowText()
    {
        PaintText();
        m_tokensNumText.Text = $"+{tokensNum}";
        m_tokensNumText.Node.Active = bShowText && tokensNum > 1;
        m_tokensNumText.Node.Scaled(0).TweenScale(1, FadeSeconds).Eased(Ease.OutBack).Delayed(0.05f);
    }

    private void Fly(Image[] tokens)
    {
        if (effectSound != EffectSound.None)
            SFXMgr.Effect(effectSound);

        var flights = tokens.Reverse().Select((token, place) => FlightOf(token.Node).Delayed(place * FlightInterval)).ToList();
        flights[0].OnComplete(() => Callbacks.Take(ref tokenArrivedCallback)?.Invoke(FlightInterval * (tokens.Length - 1)));
        flights[^1].OnComplete(Finish);
        if (textType != TextType.EXP)
            m_tokensNumText.Node.TweenScale(0, FadeSeconds).Eased(Ease.InBack).Delayed(0.1f);
    }

    private Tween FlightOf(Node token)
    {
        var (from, size) = (token.Position, token.Size);
        return Tween.Value(token, 0, 1, FlightSeconds, progress =>
        {
            if (targetTransform.IsAlive())
                endPosition = targetTransform.Position;

            token.Position = Vector3.Lerp(from, endPosition, progress);
            if (endRectTransformSize != Vector2.Zero)
                token.Size = Vector2.Lerp(size, endRectTransformSize, progress);
        }).Eased(Ease.InBack).OnComplete(() => token.Active = false);
    }

    private void OnClose(int key, object?[] param) => Finish();

    private void Finish()
    {
        Node.Destroy();
        Callbacks.Take(ref tokenArrivedCallback)?.Invoke(0);
        Callbacks.Take(ref finishedCallback)?.Invoke();
    }
}
