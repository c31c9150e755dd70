namespace Game.Framework;

/// <summary>Keeps its node, usually a camera's, over a target.</summary>
public sealed class CameraFollow : Component
{
    public Node? player;
    public bool follow = true;

    protected override void OnCreated()
    {
        // In portrait the camera's size is to hold for the view's width, its shorter side.
        if (Screen.IsPortrait && (Node.Get<Camera>() ?? Stage.Find<Camera>()) is { } camera)
            camera.OrthographicSize /= Screen.Size.X / Screen.Size.Y;
    }

    protected override void LateUpdate()
    {
        if (follow && player.IsAlive())
            Node.Position = player.Position with { Z = Node.Position.Z };
    }
}
