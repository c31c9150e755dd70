using System.Globalization;

namespace Game.ScreenAdapt;

public sealed class AnimationAdaptConfig;

/// <summary>Poses a node from one clip, which holds the portrait pose at its start and the landscape pose at its end.</summary>
public sealed class AnimationAdapt(string animName) : AdaptBase<AnimationAdaptConfig, ClipPlayer>
{
    private readonly string m_animName = animName;

    public override void OnOrientationChanged(bool isPortrait)
    {
        if (mComponent.Clips.FirstOrDefault(clip => clip.Name == m_animName) is { } poses)
            poses.Sample(Node, isPortrait ? 0 : poses.Length);
    }
}

public sealed class AnimatorAdaptConfig
{
    /// <summary>Each is "type|name|value", where the type is int, float, bool or trigger.</summary>
    public List<string> animParams = [];

    public string animName = "";

    /// <summary>Where the state starts, in lengths of its clip.</summary>
    public float startTime;
}

/// <summary>Sets a clip player's parameters, and then the state that it plays.</summary>
public sealed class AnimatorAdapt : AdaptBase<AnimatorAdaptConfig, ClipPlayer>
{
    protected override void ApplyConfig(AnimatorAdaptConfig config)
    {
        config.animParams.ForEach(SetParameter);
        if (config.animName == "")
            return;

        mComponent.Play(config.animName, config.startTime);
        EngineLog.Info("play Anim:" + config.animName);
    }

    private void SetParameter(string entry)
    {
        string[] pieces = entry.Split('|');
        string type = pieces[0].ToLowerInvariant();
        switch (type)
        {
            case "int" or "float":
                mComponent.Parameters[pieces[1]] = float.Parse(pieces[2], CultureInfo.InvariantCulture);
                break;
            case "bool":
                mComponent.Parameters[pieces[1]] = bool.Parse(pieces[2]) ? 1 : 0;
                break;
            case "trigger":
                mComponent.Play(pieces[1]);
                break;
            default:
                EngineLog.Error($"不支持的类型：{type}, {Node.Name}");
                break;
        }
    }
}
