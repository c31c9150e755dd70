using System.Text.Json.Nodes;

namespace Game.CardGame.Spider;

/// <summary>The undo stack as the text of a JSON array, oldest step first.</summary>
internal static class StepList
{
    public static string Write(Stack<SpiderStep> steps) =>
        $"[{string.Join(',', steps.Reverse().Select(step => step.SavedText))}]";

    /// <summary>Whether the text holds a step. A round saved right after its deal holds an empty array.</summary>
    public static bool HasSteps(string text) => text.Length > 0 && JsonNode.Parse(text) is JsonArray { Count: > 0 };

    public static Stack<SpiderStep> Read(string text, Table table)
    {
        var steps = new Stack<SpiderStep>();
        if (text.Length == 0)
        {
            return steps;
        }

        foreach (var (kind, value) in SavedJson.ReadTagged(JsonNode.Parse(text)))
        {
            SpiderStep step = (SpiderStep.StepType)kind switch
            {
                SpiderStep.StepType.UserStep => new UserStep(),
                SpiderStep.StepType.MagicStep => new MagicStep(),
                SpiderStep.StepType.ShuffleStep => new ShuffleStep(),
                SpiderStep.StepType.WinAnimationStep => new WinAnimationStep(),
                _ => throw new FormatException($"Step kind {kind} is unknown."),
            };
            step.Deserialize(table, value);
            steps.Push(step);
        }

        return steps;
    }

    /// <summary>Undoes every step, checking that each fits the table and leaves one that can be played on.</summary>
    public static void Rewind(Stack<SpiderStep> steps, Table table)
    {
        foreach (var step in steps)
        {
            foreach (var operation in SpiderOperation.Flatten(step.operations).Reverse())
            {
                if (operation is OperationPileTrans { CanRevert: false })
                {
                    throw new FormatException("A step moves cards that are not there.");
                }

                operation.Revert();
            }

            table.Validate();
        }
    }
}
