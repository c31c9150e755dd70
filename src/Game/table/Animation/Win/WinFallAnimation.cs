namespace Game.CardGame.Spider;

/// <summary>
/// The cards drop to the bottom of the table in rows of eight, bouncing and spreading. A cancel counts as its end.
/// </summary>
public class WinFallAnimation(List<CardUI> cardUIs, Vector3 targetAnchorPosition, bool playSound) : ICustomAnimation
{
    private const int RowLength = 8;
    private const float FallTime = 2;

    private readonly List<CardUI> _cardUIs = cardUIs;
    private readonly Vector3 _targetAnchorPosition = targetAnchorPosition;
    private readonly bool _playSound = playSound;
    private Sequence? _tween;
    private bool _isComplete;

    public bool IsComplete => _isComplete;

    public Tween? Execute()
    {
        if (_playSound)
        {
            SFXMgr.Game(GameSound.WinAnimation);
        }

        // Away from the side on which the collection piles lie.
        var goesLeft = AdaptMgr.S.isPortrait == (DataMgr.S.settings.hand == Setting.Hand.Left);
        _tween = new Sequence();
        for (var i = 0; i < _cardUIs.Count; i++)
        {
            var (row, place) = Math.DivRem(i, RowLength);
            var node = _cardUIs[^(i + 1)].Node;
            var distance = 500 - 60 * place + (0.5f - Chance.Value) * 120;
            var delay = 0.07f * row + 0.08f * place;
            _tween.At(delay, node.TweenAnchoredMoveX(node.AnchoredPosition.X + (goesLeft ? -distance : distance), FallTime))
                .At(delay, node.TweenAnchoredMoveY(_targetAnchorPosition.Y, FallTime).Eased(Ease.OutBounce));
        }

        return _tween.OnComplete(() => _isComplete = true);
    }

    public void Cancel()
    {
        _isComplete = true;
        _tween?.Kill();
    }
}
