namespace Engine.Motion;

/// <summary>Tweens of a node's place, size, scale and turn. The node owns them.</summary>
public static class NodeTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tween TweenMove(this Node node, Vector3 to, float seconds) =>
        Tween.Value(node, () => node.Position, v => node.Position = v, to, seconds);

    public static Tween TweenLocalMove(this Node node, Vector3 to, float seconds) =>
        Tween.Value(node, () => node.LocalPosition, v => node.LocalPosition = v, to, seconds);

    public static Tween TweenLocalMoveX(this Node node, float to, float seconds) =>
        Tween.Value(node, () => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }, to, seconds);

    public static Tween TweenAnchoredMove(this Node node, Vector2 to, float seconds) =>
        Tween.Value(node, () => node.AnchoredPosition, v => node.AnchoredPosition = v, to, seconds);

    public static Tween TweenAnchoredMoveX(this Node node, float to, float seconds) => Tween.Value(
        node, () => node.AnchoredPosition.X, x => node.AnchoredPosition = node.AnchoredPosition with { X = x }, to, seconds);

    public static Tween TweenAnchoredMoveY(this Node node, float to, float seconds) => Tween.Value(
        node, () => node.AnchoredPosition.Y, y => node.AnchoredPosition = node.AnchoredPosition with { Y = y }, to, seconds);

    public static Tween TweenScale(this Node node, Vector3 to, float seconds) =>
        Tween.Value(node, () => node.LocalScale, v => node.LocalScale = v, to, seconds);

    public static Tween TweenScale(this Node node, float to, float seconds) => node.TweenScale(new Vector3(to, to, 1), seconds);

    public static Tween TweenScaleX(this Node node, float to, float seconds) =>
        Tween.Value(node, () => node.LocalScale.X, x => node.LocalScale = node.LocalScale with { X = x }, to, seconds);

    public static Tween TweenScaleY(this Node node, float to, float seconds) =>
        Tween.Value(node, () => node.LocalScale.Y, y => node.LocalScale = node.LocalScale with { Y = y }, to, seconds);

    /// <summary>Changes <see cref="Node.SizeDelta"/>.</summary>
    public static Tween TweenSize(this Node node, Vector2 to, float seconds) =>
        Tween.Value(node, () => node.SizeDelta, v => node.SizeDelta = v, to, seconds);

    /// <summary>Turns the shortest way to a world rotation.</summary>
    public static Tween TweenRotation(this Node node, Quaternion to, float seconds) =>
        Tween.From(node, () => node.Rotation, seconds, (start, t) => node.Rotation = Quaternion.Slerp(start, to, t));

    /// <summary>Turns the shortest way to local angles in degrees.</summary>
    public static Tween TweenLocalRotation(this Node node, Vector3 to, float seconds) =>
        Tween.From(node, () => node.LocalAngles, seconds, (start, t) =>
        {
            var way = to - start;
            way -= Vector3.Round(way / 360) * 360;
            node.LocalAngles = to - way * (1 - t);
        });

    /// <summary>Turns by local angles in degrees, which may exceed a full turn.</summary>
    public static Tween TweenSpin(this Node node, Vector3 by, float seconds) =>
        Tween.From(node, () => node.LocalAngles, seconds, (start, t) => node.LocalAngles = start + by * t);

    /// <summary>
    /// Moves in straight lines from where the node is through world points, covering equal ways in equal progress.
    /// </summary>
    public static Tween TweenPath(this Node node, IReadOnlyList<Vector3> points, float seconds) =>
        Tween.From(node, () => new Polyline([node.Position, .. points]), seconds, (path, t) => node.Position = path.At(t));

    /// <summary>Like <see cref="TweenPath"/>, in the parent's space.</summary>
    public static Tween TweenLocalPath(this Node node, IReadOnlyList<Vector3> points, float seconds) => Tween.From(
        node, () => new Polyline([node.LocalPosition, .. points]), seconds, (path, t) => node.LocalPosition = path.At(t));

    /// <summary>Knocks the scale out by <paramref name="punch"/> and lets it swing to rest.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="elasticity">How far it swings to the other side: 0 not at all, 1 just as far.</param>
    public static Tween TweenPunchScale(this Node node, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
        Tween.From(node, () => node.LocalScale, seconds,
            (rest, t) => node.LocalScale = rest + punch * Swing(t, vibrato * seconds, elasticity)).Eased(Ease.Linear);

    /// <summary>Like <see cref="TweenPunchScale"/>, for the local angles.</summary>
    public static Tween TweenPunchRotation(
        this Node node, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
        Tween.From(node, () => node.LocalAngles, seconds,
            (rest, t) => node.LocalAngles = rest + punch * Swing(t, vibrato * seconds, elasticity)).Eased(Ease.Linear);

    /// <summary>Wobbles the scale, ever less, ending where it began.</summary>
    /// <param name="randomness">The most degrees by which a wobble may stray from the opposite of the one before.</param>
    public static Tween TweenShakeScale(this Node node, float strength, float seconds, int vibrato = 10, float randomness = 90)
    {
        var offsets = new Vector3[Math.Max(2, (int)(vibrato * seconds)) + 1];
        var angle = Chance.Range(0f, 360f);
        for (var i = 1; i < offsets.Length - 1; i++)
        {
            angle += 180 + Chance.Range(-randomness, randomness);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
            offsets[i] = new Vector3(cos, sin, 0) * strength * (offsets.Length - i) / (offsets.Length - 1);
        }

        return Tween.From(node, () => node.LocalScale, seconds, (rest, t) =>
        {
            var place = t * (offsets.Length - 1);
            var i = Math.Clamp((int)place, 0, offsets.Length - 2);
            node.LocalScale = rest + Vector3.Lerp(offsets[i], offsets[i + 1], Ease.InOutSine.At(place - i));
        }).Eased(Ease.Linear);
    }

    /// <summary>A dying wave that starts and ends at 0 and first peaks at 1.</summary>
    private static float Swing(float t, float swings, float elasticity)
    {
        var halfWaves = Math.Max(1, (int)swings - 1);
        var wave = MathF.Sin(t * halfWaves * MathF.PI) * Math.Min(1, (1 - t) / (1 - 0.5f / halfWaves));
        return wave < 0 ? wave * elasticity : wave;
    }

    private sealed class Polyline(Vector3[] points)
    {
        private readonly float _length = points.Zip(points.Skip(1), Vector3.Distance).Sum();

        public Vector3 At(float t)
        {
            var way = t * _length;
            for (var i = 1; i < points.Length && t < 1; i++)
            {
                var leg = Vector3.Distance(points[i - 1], points[i]);
                if (way <= leg && leg > 0)
                {
                    return Vector3.Lerp(points[i - 1], points[i], way / leg);
                }

                way -= leg;
            }

            return points[^1];
        }
    }
}
