namespace Game.CardGame;

/// <summary>
/// Sits on the container of a table's animation pile, and poses the card widgets in it for a win clip, however many they are.
/// </summary>
public sealed class WinClipStage : Component
{
    /// <summary>
    /// A formation's unit as a share of the table's shorter side. The Spider table shrinks it to just under a half.
    /// </summary>
    private const float UnitShare = 0.58f;
    private const float CardHeight = 0.34f;
    private const float Flight = 0.6f;
    private const float Stagger = 0.6f;

    private readonly List<(CardUI Card, Vector2 Home)> _dancers = [];

    /// <summary>Takes on the widgets that lie in the container now, where they lie.</summary>
    public void Begin()
    {
        _dancers.Clear();
        _dancers.AddRange(Node.Children.Select(child => child.Get<CardUI>()).OfType<CardUI>()
            .Select(card => (card, card.Node.LocalPosition.XY())));
    }

    public void Pose(Node table, Formation formation, float time)
    {
        // The cards were put in place before their root was shrunk for the clip, and must not jump because of it.
        var shrink = Node.WorldScale.X / table.WorldScale.X;
        var unit = MathF.Min(table.Size.X, table.Size.Y) * UnitShare * MathF.Min(1, 0.8f / shrink);
        var centre = Node.ToLocal(table.ToWorld(table.Rect.Center.WithZ())).XY();
        var reach = table.Size / 2 / shrink / unit;
        for (var i = 0; i < _dancers.Count; i++)
        {
            var (card, home) = _dancers[i];
            var dancer = new Dancer(i, _dancers.Count, reach);
            var fullSize = CardHeight * unit / card.Node.Size.Y;
            var start = new CardPose((home - centre) / shrink / unit, Scale: 1 / shrink / fullSize);
            var stack = new CardPose(Vector2.Zero, Scale: 1 / shrink / fullSize);

            // The top cards leave their piles first; the lowest are the first to land on the stack.
            var entry = Ease.InOutCubic.At((time - (1 - dancer.Share) * Stagger) / Flight);
            var exit = Ease.InOutCubic.At((time - (WinClip.Length - Flight - Stagger * (1 - dancer.Share))) / Flight);
            var pose = CardPose.Lerp(CardPose.Lerp(start, formation(dancer, time), entry), stack, exit);
            Show(card, pose, centre + pose.Place * unit, pose.Scale * fullSize);
        }
    }

    private static void Show(CardUI card, CardPose pose, Vector2 place, float scale)
    {
        var width = MathF.Cos(pose.Flip * MathF.PI);
        card.SetFaceUp(width >= 0);
        card.Node.LocalPosition = place.WithZ();
        card.Node.Turned(pose.Turn).LocalScale = new Vector3(scale * MathF.Abs(width), scale, 1);
    }
}
