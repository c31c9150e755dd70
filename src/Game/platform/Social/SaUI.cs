namespace Game.Sdk;

public static class SaUI
{
    /// <summary>A node's top left corner and size in screen pixels; all zero when it lies on no canvas.</summary>
    public static Rect ToScreenRect(Node rcTrans)
    {
        var box = rcTrans.ScreenRect();
        return box with { Y = box.Max.Y };
    }
}
