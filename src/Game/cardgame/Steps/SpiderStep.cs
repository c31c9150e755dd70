using System.Text.Json.Nodes;

namespace Game.CardGame.Spider;

/// <summary>One move as the player sees it. Its consequences are appended to it, so that one undo takes all back.</summary>
public abstract class SpiderStep : Step, ISerializable
{
    /// <summary>Saves hold these numbers.</summary>
    public enum StepType
    {
        ComStep = 0,
        UserStep = 1,
        MagicStep = 2,
        ShuffleStep = 3,
        WinAnimationStep = 4,
    }

    /// <summary>The <see cref="ScoreRule.OperationType"/> flags that the step earned.</summary>
    public int scoreHints;

    private string? _savedText;

    public abstract StepType type { get; }

    /// <summary>The step's entry in the step list. It is kept, because the list is saved every second and only grows.</summary>
    internal string SavedText => _savedText ??= SavedJson.Tagged((int)type, Serialize()).ToJsonString();

    public virtual JsonNode Serialize() => new JsonObject { ["o"] = SpiderOperation.WriteAll(operations), ["s"] = scoreHints };

    public virtual void Deserialize(Table table, JsonNode? jsonData)
    {
        var json = SavedJson.Object(jsonData);
        _savedText = null;
        scoreHints = SavedJson.Value<int>(json["s"]);
        SpiderOperation.ReadAll(operations, table, json["o"], kind => kind switch
        {
            SpiderOperation.OperationType.Group => new OperationGroup([]),
            SpiderOperation.OperationType.Flip => new OperationFlip(),
            SpiderOperation.OperationType.PileTrans => new OperationPileTrans(),
            SpiderOperation.OperationType.Snapshot => new OperationSnapshot(),
            SpiderOperation.OperationType.Error => new OperationError(),
            _ => null,
        });
    }

    /// <summary>Applies a consequence of this played step and records it, in the group if one is given.</summary>
    internal void Extend(Operation operation, OperationGroup? group = null)
    {
        operation.Apply();
        (group?.operations ?? operations).Add(operation);
        _savedText = null;
    }
}

/// <summary>A kind that a save may hold; in play the wand makes a <see cref="UserStep"/>.</summary>
public class MagicStep : SpiderStep
{
    public override StepType type => StepType.MagicStep;
}

/// <summary>A kind that a save may hold; play never makes one.</summary>
public class ShuffleStep : SpiderStep
{
    public override StepType type => StepType.ShuffleStep;
}

/// <summary>Holds a <see cref="WinOperation"/>; applied outside the undo stack.</summary>
public class WinAnimationStep : SpiderStep
{
    public override StepType type => StepType.WinAnimationStep;
}
