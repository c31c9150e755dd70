using System.Text.Json.Nodes;

namespace Game.CardGame.Spider;

/// <summary>What a <see cref="UserStep"/> does. Saves hold these numbers.</summary>
public enum UserSolutionType
{
    MoveCards = 0,
    Draw = 1,

    /// <summary>A step of any kind that completed a run, once the run is collected.</summary>
    Collect = 2,

    EmptyPile = 3,

    /// <summary>The answer to a tap without a target; never applied.</summary>
    NoSolution = 4,

    Magic = 5,
}

/// <summary>A step of the player, a hint, auto-complete or the magic wand.</summary>
public class UserStep : SpiderStep
{
    public UserSolutionType solutionType;

    public UserStep()
    {
    }

    public UserStep(UserSolutionType solutionType, params IEnumerable<Operation> operations)
    {
        this.solutionType = solutionType;
        this.operations.AddRange(operations);
    }

    public override StepType type => StepType.UserStep;

    /// <summary>The step's transfers in order, the wand's pulls among them.</summary>
    public List<OperationPileTrans> GetPileTransOperations() =>
        [.. SpiderOperation.Flatten(operations).OfType<OperationPileTrans>()];

    public override JsonNode Serialize()
    {
        var json = base.Serialize();
        json["t"] = (int)solutionType;
        return json;
    }

    public override void Deserialize(Table table, JsonNode? jsonData)
    {
        base.Deserialize(table, jsonData);
        solutionType = (UserSolutionType)SavedJson.Index(jsonData?["t"], (int)UserSolutionType.Magic + 1);
    }
}
