namespace Game.Framework;

public static partial class Utils
{
    private static Node? _canvas;

    /// <summary>The root of the scene's interface: the live node named "Canvas".</summary>
    public static Node? MainCanvas => _canvas is { IsLive: true } ? _canvas : _canvas = Stage.Find("Canvas");

    /// <summary>The main canvas's size in canvas units; zero when there is none.</summary>
    public static Vector2 GetCanvasSize() => MainCanvas?.Size ?? Vector2.Zero;

    /// <summary>Screen pixels per canvas unit; 1 while there is no canvas.</summary>
    public static float GetCanvasScaleY() => GetCanvasSize().Y is > 0 and var height ? Screen.Height / height : 1;
}
