/*
 * Turns the number of collected suits into a step from 1 to 3 and plays that step's clip over the
 * table. OnCollectPile marks the round and calls PlayAnim, which starts ShowStep; that ends in
 * OnAnimComplete, where step 3 opens the reward dialog. Input is blocked during step 3 alone, and
 * _isBlocking remembers it across interrupted routines. A change of orientation places the box
 * anew.
 */
namespace Game.Features;

/// <summary>Celebrates the first three collected suits of a game beside their piles; the third opens a reward.</summary>
public sealed partial class GameGoalBox : Component
{
    private const int LastStep = 3;
    /// <summary>
    /// A count of 0 or above 7 celebrates nothing.
    /// </summary>
    private const int LastCelebratedSuit = 7;
    private const float UsualSeconds = 1.71f;

    private static readonly Vector3 LandscapeShift = new(45, 0, 0);

    private bool _isBlocking;

    public static GameGoalBox? S { get; private set; }

    public void OnCollectPile()
    {
        if (!DataMgr.S.player.IsGameGoalEnable() || GameMgr.S.playingRound is not { collectCount: >= 1 and <= LastCelebratedSuit } round)
        {
            return;
        }

        // The mark is saved with the round, so that a resumed game does not celebrate twice.
        int step = Math.Min(round.collectCount, LastStep);
        // Counts from 3 to 7 share step 3, so a round at 5 without that mark still gets its
        // reward, and one at 4 that has the mark gets no second.
        string mark = $"collectPile_{step}";
        if (!round.IsUserExtraInfo(mark, "true"))
        {
            round.SetUserExtraInfo(mark, "true");
            PlayAnim(step);
        }
    }

    public void PlayAnim(int collectCount)
    {
        Node.Active = m_goBox.Active = true;
        m_skeleton.Play("idle");
        SetBonePosition(GoalBoxRig.BoxBone, Vector2.Zero);
        SetBonePosition(GoalBoxRig.RootBone, Vector2.Zero);
        // Without a live table there is no place for the box, so the step ends at once; step 3
        // still opens the dialog.
        if (!GameMgr.S.playingTableUI.IsAlive())
        {
            OnAnimComplete(collectCount);
            return;
        }

        // Stops a step that is still running, and also a pending placement. Nothing is lost, since
        // ShowStep sets the block and the place itself before it plays.
        StopAllRoutines();
        StartRoutine(ShowStep(collectCount));
    }

    public void OnAnimComplete(int collectCount)
    {
        if (collectCount == LastStep)
        {
            GameGoalDialog.Show();
        }

        m_goBox.Active = m_goPoints.Active = false;
    }

    public void SetBonePosition(string boneName, Vector2 position) => m_skeleton.SetBonePosition(boneName, position);

    /// <summary>The place on the table where the box appears.</summary>
    public static Vector3 TablePosition() => GameMgr.S.playingTableUI?.animationDirector.animationUtils.GetGameGoalPosition() ?? Vector3.Zero;

    protected override void OnCreated() => S = this;

    protected override void OnStarted()
    {
        AdaptMgr.S.onContainerOrientationChanged += OnOrientationChanged;
        OnOrientationChanged(Screen.IsPortrait);
    }

    protected override void OnDestroyed()
    {
        // The manager may be gone already during teardown, and then there is nothing to
        // unsubscribe from.
        AdaptMgr.Existing?.onContainerOrientationChanged -= OnOrientationChanged;
        // A box destroyed in the middle of step 3 never reaches the end of ShowStep, so input
        // would stay blocked without this.
        Block(false);
        if (S == this)
        {
            S = null;
        }
    }

    private void OnOrientationChanged(bool isPortrait) => StartRoutine(PlaceOnceLaidOut());

    private IEnumerable<Wait> PlaceOnceLaidOut()
    {
        // The table's position is read two frames after the change, to give the new layout time to
        // settle.
        yield return Wait.Frame;
        yield return Wait.Frame;
        if (GameMgr.S.playingTableUI.IsAlive())
        {
            Place();
        }
    }

    private void Place()
    {
        // TransformNormal applies the node's scale and rotation but not its translation, so the 45
        // units become an offset in world space that can be added to a position.
        var shift = Screen.IsPortrait ? Vector3.Zero : Vector3.TransformNormal(LandscapeShift, Node.WorldMatrix);
        m_goBox.Position = m_goPoints.Position = TablePosition() + shift;
    }

    private IEnumerable<Wait> ShowStep(int step)
    {
        Block(step == LastStep);
        Place();
        m_skeleton.Rest();
        m_goPoints.Active = m_animator.Enabled = true;
        m_animator.Play($"Point{step}");
        yield return Wait.Seconds(m_animator.Clips is { Count: >= LastStep } clips ? clips[step - 1].Length : UsualSeconds);
        m_animator.Enabled = false;
        OnAnimComplete(step);
        Block(false);
    }

    private void Block(bool blocks)
    {
        // Acts on a change alone, so repeated calls keep Show and Hide in pairs.
        if (blocks && !_isBlocking)
        {
            UIBlock.Show(nameof(GameGoalBox));
        }
        else if (!blocks && _isBlocking)
        {
            UIBlock.Hide(nameof(GameGoalBox));
        }

        _isBlocking = blocks;
    }
}
