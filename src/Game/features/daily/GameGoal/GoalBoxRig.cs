namespace Game.Features;

/// <summary>The gift box of the game goal, on bones that its clips move. It is drawn large and carried at a small scale.</summary>
public sealed class GoalBoxRig : Component
{
    public const string BoxBone = "Baox";
    public const string RootBone = "StartPoint";

    /// <summary>The scale at which the box fits beside the collected suits.</summary>
    public const float CarriedScale = 0.24f;

    private const string Gift = $"{RootBone}/{BoxBone}/Gift";

    private readonly ClipPlayer _player = new(
        new Clip("idle", 0.8f, loops: true).Turn(Gift, (0, -6), (0.4f, 6), (0.8f, -6)),
        new Clip("animation", 0.8f).Turn(Gift, (0, 0), (0.8f, -360)).Scale(Gift, (0, 1), (0.8f, 2.6f, Ease.InQuad)));

    public void Play(string animation) => _player.Play(animation);

    public void SetBonePosition(string boneName, Vector2 position)
    {
        if (Node.Subtree(includeInactive: true).Find(node => node.Name == boneName) is { } bone)
        {
            bone.AnchoredPosition = position;
        }
        else
        {
            EngineLog.Warning($"Bone {boneName} not found!");
        }
    }

    /// <summary>Puts the box back on its parent, at its small size.</summary>
    public void Rest() => Node.Scaled(CarriedScale).LocalPosition = Vector3.Zero;

    protected override Node Build() => new Node().Scaled(CarriedScale).Having(_player).With(
        new Node(RootBone).With(new Node(BoxBone).With(Picture("props/gift", 640).Named("Gift"))));
}
