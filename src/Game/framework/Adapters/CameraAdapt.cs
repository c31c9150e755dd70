namespace Game.ScreenAdapt;

public sealed class CameraAdaptConfig
{
    public float orthographicSize = 5;
}

/// <summary>Adapts how much a camera sees.</summary>
public sealed class CameraAdapt : AdaptBase<CameraAdaptConfig, Camera>
{
    protected override void ApplyConfig(CameraAdaptConfig config) => mComponent.OrthographicSize = config.orthographicSize;

    protected override void CopyProperty(CameraAdaptConfig config) => config.orthographicSize = mComponent.OrthographicSize;
}

public static class CameraSize
{
    extension(Camera camera)
    {
        /// <summary>Half the height, in world units, of what the camera sees of the screen's plane.</summary>
        public float OrthographicSize
        {
            get => MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2)) * Math.Abs(camera.Node.Position.Z);
            set => camera.FieldOfView = 2 * float.RadiansToDegrees(MathF.Atan2(value, Math.Abs(camera.Node.Position.Z)));
        }
    }
}
