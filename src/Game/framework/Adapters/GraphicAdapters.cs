namespace Game.ScreenAdapt;

public sealed class TextConfig
{
    public float fontSize = TypeScale.Body;

    /// <summary>The sizes between which the text is fitted to its rectangle; with a least size of 0 it is not fitted.</summary>
    public float maxSize, minSize;

    public float lineSpacing = 1;
    public Vector2 alignment = Anchor.Center;
}

/// <summary>Adapts how a label is set.</summary>
public sealed class TextAdapt : AdaptBase<TextConfig, Label>
{
    protected override void ApplyConfig(TextConfig config)
    {
        mComponent.FontSize = config is { minSize: > 0, maxSize: > 0 } ? config.maxSize : config.fontSize;
        mComponent.MinFontSize = config.minSize;
        mComponent.Alignment = config.alignment;
        mComponent.LineSpacing = config.lineSpacing;
    }

    protected override void CopyProperty(TextConfig config)
    {
        config.fontSize = config.maxSize = mComponent.FontSize;
        config.minSize = mComponent.MinFontSize;
        config.alignment = mComponent.Alignment;
        config.lineSpacing = mComponent.LineSpacing;
    }
}

public sealed class LocalizeConfig
{
    public Func<string, string>? Modifier;
}

/// <summary>Adapts what is done to a label's translation, such as putting it in capitals.</summary>
public sealed class LocalizeAdapt : AdaptBase<LocalizeConfig, Label>
{
    protected override void ApplyConfig(LocalizeConfig config) => mComponent.Modifier = config.Modifier;

    protected override void CopyProperty(LocalizeConfig config) => config.Modifier = mComponent.Modifier;
}

public sealed class ImgEnableAdaptConfig
{
    public bool enable = true;
}

/// <summary>Shows a node's own graphic in one orientation only; its children are not affected.</summary>
public sealed class ImageEnableAdapt : AdaptBase<ImgEnableAdaptConfig, Graphic>
{
    protected override void ApplyConfig(ImgEnableAdaptConfig config) => mComponent.Enabled = config.enable;

    protected override void CopyProperty(ImgEnableAdaptConfig config) => config.enable = mComponent.Enabled;
}

public sealed class ParticleConfig
{
    public Vector2 shapScale = Vector2.One;
    public float minParticleSize;
    public Spread startLifetime = 1;
    public float forceOverLifetimeX;
    public float forceOverLifetimeY;
    public float emissionRateOverTime;
}

/// <summary>Adapts where, how many and for how long particles fly.</summary>
public sealed class ParticleAdapt : AdaptBase<ParticleConfig, Particles>
{
    protected override void ApplyConfig(ParticleConfig config)
    {
        mComponent.AreaScale = config.shapScale;
        mComponent.MinScreenSize = config.minParticleSize;
        mComponent.Lifetime = config.startLifetime;
        mComponent.Force = new Vector2(config.forceOverLifetimeX, config.forceOverLifetimeY);
        mComponent.Rate = config.emissionRateOverTime;
    }

    protected override void CopyProperty(ParticleConfig config)
    {
        config.shapScale = mComponent.AreaScale;
        config.minParticleSize = mComponent.MinScreenSize;
        config.startLifetime = mComponent.Lifetime;
        (config.forceOverLifetimeX, config.forceOverLifetimeY) = (mComponent.Force.X, mComponent.Force.Y);
        config.emissionRateOverTime = mComponent.Rate;
    }
}
