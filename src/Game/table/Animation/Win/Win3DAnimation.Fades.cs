/*
 * Moves the card widgets out of the way before a 3D model shows. PlayCardAnimations sets their
 * drawing order, then branches on the theme's fadeType. The three animated ways add their tweens
 * to _tweeners, which StopAnim kills, and the returned delay is what Execute gives the timer that
 * starts the model.
 */
namespace Game.CardGame.Spider;

// The ways in which the widgets leave. Each returns the seconds after which the model is to appear.
public partial class Win3DAnimation
{
    private const int Groups = 8;
    private const float RiseHeight = 520;
    private const float RiseTime = 0.16f;
    /// <summary>
    /// A fixed wait, not worked out from the number of cards: at the default interval of 0.04, the
    /// last of 104 widgets starts only at 4.12, as the model is appearing.
    /// </summary>
    private const float RisePhase = 4;
    private const float FlyTime = 0.7348f;

    /// <summary>How many widgets of each group of 13 (a column) fly in each batch (a row).</summary>
    public static int[,] FlyBatches { get; } =
    {
        { 0, 0, 0, 0, 0, 0, 0, 2 }, { 0, 0, 0, 0, 0, 0, 0, 1 }, { 0, 0, 0, 0, 0, 0, 0, 1 }, { 0, 0, 0, 0, 0, 0, 0, 1 },
        { 0, 0, 0, 0, 0, 0, 0, 1 }, { 0, 0, 0, 0, 0, 0, 0, 1 }, { 0, 0, 0, 0, 0, 0, 0, 1 }, { 0, 0, 0, 0, 0, 0, 1, 1 },
        { 0, 0, 0, 0, 0, 1, 1, 1 }, { 0, 0, 0, 0, 0, 1, 2, 1 }, { 0, 0, 0, 0, 0, 2, 1, 2 }, { 0, 0, 0, 0, 0, 1, 1, 0 },
        { 0, 0, 0, 1, 0, 1, 1, 0 }, { 0, 0, 0, 2, 0, 1, 2, 0 }, { 0, 0, 0, 1, 0, 1, 1, 0 }, { 0, 0, 1, 1, 1, 1, 1, 0 },
        { 0, 2, 2, 2, 1, 2, 2, 0 }, { 0, 2, 2, 2, 1, 1, 0, 0 }, { 0, 1, 1, 1, 1, 1, 0, 0 }, { 0, 1, 1, 2, 1, 0, 0, 0 },
        { 1, 1, 2, 1, 2, 0, 0, 0 }, { 2, 1, 2, 0, 2, 0, 0, 0 }, { 3, 2, 1, 0, 1, 0, 0, 0 }, { 3, 2, 1, 0, 2, 0, 0, 0 },
        { 2, 1, 0, 0, 1, 0, 0, 0 }, { 2, 0, 0, 0, 0, 0, 0, 0 },
    };

    public float PlayCardAnimations()
    {
        // One collection pile after another, each from its top card down.
        var order = _cardUIs.Index().Reverse().OrderByDescending(entry => entry.Index % Groups).Select(entry => entry.Item.Node)
            .ToList();
        // Runs backwards so that order[0], the first to leave, is moved last and ends in front of
        // the rest.
        for (var i = order.Count - 1; i >= 0; i--)
        {
            order[i].MoveToFront();
        }

        switch (_animInfo.fadeType)
        {
            case AnimationTheme.EFadeType.Up:
                return PlayFadeUpAnimation(order);
            case AnimationTheme.EFadeType.Fly:
                return PlayFlyAnimation();
            case AnimationTheme.EFadeType.Rotation:
                return PlayRotationAnimation(order);
            default:
                // Parks the widgets far above the end point and lets the model start at once;
                // OnModelFinished brings them back.
                order.ForEach(node => node.Position = _ani3DTestMono.rotationAnimEndPoint.Position + new Vector3(0, 5000, 0));
                return 0;
        }
    }

    private float PlayFadeUpAnimation(List<Node> order)
    {
        foreach (var (i, node) in order.Index())
        {
            // Each widget hides itself here because Play3DAnimation hides them only for Rotation
            // and Fly.
            _tweeners.Add(node.TweenAnchoredMoveY(node.AnchoredPosition.Y + RiseHeight, RiseTime)
                .Delayed(i * _ani3DTestMono.fadeUpAnimDefine.intervalTime)
                .OnComplete(() => node.Active = false));
        }

        return RisePhase;
    }

    private float PlayFlyAnimation()
    {
        var define = _ani3DTestMono.flyAnimDefine;
        // Besides giving the camera's position, RefreshModelCamera enables that camera and sets
        // its field of view.
        var centre = _ani3DTestMono.RefreshModelCamera(_display).ScreenToWorld(Vector2.Zero, depth: 0)
            - new Vector3(0, define.endPos_downOffset, define.endPos_backOffset);
        var flown = new int[Groups];
        var delay = 0f;
        for (var batch = 0; batch < FlyBatches.GetLength(0); batch++)
        {
            delay += batch < 4 ? 0.05845f : 0.02505f;
            for (var group = 0; group < Groups; group++)
            {
                for (var n = 0; n < FlyBatches[batch, group]; n++)
                {
                    // Counts down from the end of each block of 13: the last group flies 103, then
                    // 102. Every column of FlyBatches adds up to 13, so each index from 0 to 103
                    // flies once; a larger sum would run into the block before. The reach grows
                    // from 1 in the first batch to 3 in the last.
                    Fly((group + 1) * Card.SuitSize - ++flown[group], centre, reach: 0.08f * batch + 1, delay);
                }
            }
        }

        // The delays add up to about 0.785, so the model comes at about 1.52, as the last batch
        // lands.
        return delay + FlyTime;
    }

    private void Fly(int index, Vector3 centre, float reach, float delay)
    {
        var define = _ani3DTestMono.flyAnimDefine;
        var (card, node) = (_cardUIs[index], _cardUIs[index].Node);
        // A factor of 1 ends at scale 0.2, the others between 0.22 and 0.36 with the default
        // settings.
        var factor = Chance.Range(0, 2) == 0 ? Chance.Range(define.fadeAnimScaleRange.X, define.fadeAnimScaleRange.Y) : 1;
        var (sin, cos) = MathF.SinCos(Chance.Range(0, 360));
        var target = centre + (new Vector2(cos, sin) * Chance.Range(0.5f, reach)).WithZ(-Chance.Range(0.03f, 3.5f));
        var angles = new Vector3(Chance.Range(0, 359), Chance.Range(0, 359), Chance.Range(0, 359));
        // The turn is split in two so that every fifth card, from index 3, can be set face up
        // halfway. The move and the scaling run alongside the turn.
        _tweeners.Add(new Sequence(node)
            .Then(node.TweenLocalRotation(angles / 2, FlyTime / 2))
            .Then(index % 5 == 3 ? () => card.ChangeCardFaceUp(true) : null)
            .Then(node.TweenLocalRotation(angles, FlyTime / 2))
            .At(0, node.TweenMove(target, FlyTime))
            .At(define.fadeAnimScaleDelay, node.TweenScale(new Vector3(define.fadeAnimScale * factor), FlyTime))
            .Delayed(delay));
    }

    private float PlayRotationAnimation(List<Node> order)
    {
        var define = _ani3DTestMono.rotationAnimDefine;
        var halfTurn = new Vector3(0, 0, -180);
        foreach (var (i, node) in order.Index())
        {
            _tweeners.Add(new Sequence(node)
                .Then(node.TweenSpin(halfTurn, define.animTime / 2))
                .Then(node.TweenSpin(halfTurn, define.animTime / 2))
                .At(0, node.TweenMove(_ani3DTestMono.rotationAnimEndPoint.Position, define.animTime))
                .Delayed(i * define.intervalTime));
        }

        // One interval more than the last landing: 104 widgets give about 2.12, while the last
        // arrives at about 2.10.
        return order.Count * define.intervalTime + define.animTime;
    }
}
