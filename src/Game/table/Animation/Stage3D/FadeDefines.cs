namespace Game.Ani3D;

/// <summary>A card widget as the stage draws it into its atlas.</summary>
public interface I3DAniRenderCard
{
    /// <summary>Redraws with the themes in use.</summary>
    void ReloadRenderTheme();

    Node GetCardObj();

    void ChangeCardFaceUp(bool faceUp);
}

/// <summary>The timing of the cards that rise off the table before a model appears.</summary>
public class FadeUpAnimDefine
{
    public float intervalTime = 0.04f;
}

/// <summary>The cards that tumble into a cloud before a model appears. The offsets are world units from the camera.</summary>
public class FlyAnimDefine
{
    /// <summary>The bounds of the factor by which half of the cards end up larger.</summary>
    public Vector2 fadeAnimScaleRange = new(1.1f, 1.8f);
    public float fadeAnimScale = 0.2f;
    public float endPos_backOffset = 1;
    public float endPos_downOffset = 1;
    public float fadeAnimScaleDelay;
}

/// <summary>The timing of the cards that spin into one stack before a model appears.</summary>
public class RotationAnimDefine
{
    public float animTime = 0.267f;
    public float intervalTime = 0.0178f;
}
