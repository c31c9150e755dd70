namespace Game.Framework;

/// <summary>Reveals the text of its node's label one character at a time.</summary>
public sealed class UITextTypeWriter : Component
{
    public Action? textDoneCallback;
    public float m_typeInterval = 0.03f;

    private string story = "";
    private bool isDone;

    public bool isShowing => !isDone;

    private Label label => field ??= Node.Require<Label>();

    /// <summary>Empties the label, and takes the text that the next play reveals.</summary>
    public void Reset(string text)
    {
        CancelPlay();
        story = text;
        label.Text = "";
    }

    public void StartPlayText()
    {
        isDone = false;
        CancelPlay();
        StartRoutine(Reveal());
    }

    public void ShowDirectly()
    {
        CancelPlay();
        Finish();
    }

    /// <summary>Stops where the reveal is, without counting as done.</summary>
    public void CancelPlay() => StopAllRoutines();

    private IEnumerable<Wait> Reveal()
    {
        for (int shown = 1; shown <= story.Length; shown++)
        {
            // The rest is laid out, though unseen, so that the lines do not wrap anew as they grow.
            label.Text = $"{story[..shown]}<color=#00000000>{story[shown..]}</color>";
            yield return Wait.Seconds(m_typeInterval);
        }

        Finish();
    }

    private void Finish()
    {
        label.Text = story;
        isDone = true;
        textDoneCallback?.Invoke();
    }
}
