namespace Game.ScreenAdapt;

public sealed class TransformAdaptConfig
{
    /// <summary>Applies the record again after every frame, over whatever animations and code have done.</summary>
    public bool updateApply;

    public bool isActive = true;
    public Vector3 localPosition;
    public Vector3 localEulerAngles;
    public Vector3 localScale = Vector3.One;
}

/// <summary>Adapts whether a node is active, and its position, rotation and scale.</summary>
public sealed class TransformAdapt : AdaptBase<TransformAdaptConfig, Node>
{
    public bool m_useScale = true;
    public bool m_usePosition = true;
    public bool m_useRotation = true;

    protected override void LateUpdate()
    {
        if (CurrentConfig.updateApply)
            ApplyConfig(CurrentConfig);
    }

    protected override void ApplyConfig(TransformAdaptConfig config)
    {
        Node.Active = config.isActive;
        if (m_usePosition)
            Node.LocalPosition = config.localPosition;

        if (m_useRotation)
            Node.LocalAngles = config.localEulerAngles;

        if (m_useScale)
            Node.LocalScale = config.localScale;
    }

    protected override void CopyProperty(TransformAdaptConfig config)
    {
        config.isActive = Node.Active;
        config.localPosition = Node.LocalPosition;
        config.localEulerAngles = Node.LocalAngles;
        config.localScale = Node.LocalScale;
    }
}

public sealed class SizeConfig
{
    public Vector2 sizeDelta;
}

/// <summary>Adapts a node's size alone, and so suits a child of a row or column.</summary>
public sealed class SizeAdapt : AdaptBase<SizeConfig, Node>
{
    protected override void ApplyConfig(SizeConfig config) => Node.SizeDelta = config.sizeDelta;

    protected override void CopyProperty(SizeConfig config) => config.sizeDelta = Node.SizeDelta;
}

public sealed class CallbackAdaptConfig
{
    public string param = "";
    public Action<string>? changeCallback;
}

/// <summary>Calls the orientation's callback with its text.</summary>
public sealed class CallbackAdapt : AdaptBase<CallbackAdaptConfig, Node>
{
    protected override void ApplyConfig(CallbackAdaptConfig config) => config.changeCallback?.Invoke(config.param);
}
