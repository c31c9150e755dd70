/*
 * Turns a stored step into a status and, when a guide is due, points at its controls. The caller
 * reads startedStatus first and runs DoGuide only on isWorking; reading it is not passive, as it
 * can store a step. The single-time guide ends with one press, while the theme guide chains
 * several dialogs through callbacks and stores a step at each stage. The items keep no progress of
 * their own, so a new one can be made for every check.
 */
namespace Game.Features;

public sealed partial class TaskGuide
{
    /// <summary>A guide. Nothing but its step is stored.</summary>
    public abstract class GuideItem(string name)
    {
        public enum Status { NotReach, isWorking, isFinished }

        public readonly string name = name;

        /// <summary>
        /// The name is the storage key, and for a single-time guide also the tag of its control, so
        /// renaming a tag loses the stored step.
        /// </summary>
        public virtual int step { get => S.GetGuideStep(name); set => S.SetGuideStep(name, value); }

        public abstract Status startedStatus { get; }

        public abstract void DoGuide(Action? finishedCallback);

        protected Status Finish()
        {
            step = Finished;
            return Status.isFinished;
        }
    }

    /// <summary>Points at one control, until that has been pressed once.</summary>
    public sealed class GuideItemSingleTime(string tag, int targetLevel, bool isForce) : GuideItem(tag)
    {
        private readonly int m_level = targetLevel;
        private readonly bool m_isForce = isForce;

        public override Status startedStatus
        {
            get
            {
                // The level in play is one above the wins. For a target of 3, one win gives level
                // 2 and NotReach, two wins give 3 and isWorking, and three wins give 4, which
                // stores the guide as finished unseen.
                int level = DataMgr.S.player.totalWinCount + 1;
                return step == Finished ? Status.isFinished
                    : m_level == 0 || m_level == level ? Status.isWorking
                    : m_level > level ? Status.NotReach
                    : Finish();
            }
        }

        public override void DoGuide(Action? finishedCallback)
        {
            if (m_isForce)
            {
                GuideDialog.Show(name, OnPressed, null);
            }
            else
            {
                // If no control carries the tag, nothing is shown, the callback does not run and
                // the guide stays due.
                S.FindGuideButton(name)?.ShowFreeGuide(OnPressed);
            }

            void OnPressed()
            {
                // Stored before the callback, so that a check made from there already finds the
                // guide finished.
                Finish();
                finishedCallback?.Invoke();
            }
        }
    }

    /// <summary>Leads through the bag to the first table and the first effect that the player has won, and out again.</summary>
    public sealed class GuideItemChangeTheme() : GuideItem("ChangeTheme")
    {
        /// <summary>The item that comes after the default one.</summary>
        private const int FirstItem = 1;

        public override Status startedStatus
        {
            get
            {
                if (step == Finished || (IsOwned(Background) && IsOwned(Effect)))
                {
                    return Finish();
                }

                // A new background is enough to start. If the background is owned already, the
                // effect must have been unlocked too.
                if (Background == ThemeItem.ItemStatus.Locked
                    || (Background != ThemeItem.ItemStatus.NewAvailable && Effect == ThemeItem.ItemStatus.Locked))
                {
                    return Status.NotReach;
                }

                // Each start begins at 0 again: what can be skipped is judged by the items'
                // status, not by the stored step.
                step = 0;
                return Status.isWorking;
            }
        }

        private static ThemeItem.ItemStatus Background => DataMgr.S.theme.GetAllBackgrounds()[FirstItem].status;

        private static ThemeItem.ItemStatus Effect => DataMgr.S.theme.GetAllEffects()[FirstItem].status;

        /// <summary>
        /// Effect is read when the inner callback runs, after the background part, not at the
        /// start. Finished is stored before the CloseTheme hint, so losing that hint does not bring
        /// the guide back.
        /// </summary>
        public override void DoGuide(Action? finishedCallback) =>
            GuideToItem(Background, tab: 0, "BackgroundTab", tabStep: 1, "BackgroundItem", itemStep: 2,
                () => GuideToItem(Effect, tab: 1, "EffectTab", tabStep: 3, "EffectItem", itemStep: Finished,
                    () => GuideDialog.Show("CloseTheme", finishedCallback, null)));

        private static bool IsOwned(ThemeItem.ItemStatus status) => status is ThemeItem.ItemStatus.Normal or ThemeItem.ItemStatus.Selected;

        /// <summary>
        /// A button without a cell or an item gives null, which does not equal 1, so it is passed
        /// over.
        /// </summary>
        private static bool ShowsFirstItem(GuideButton button) => button.Node.Get<BagBaseCell>()?.themeItem?.index == FirstItem;

        private void GuideToItem(ThemeItem.ItemStatus status, int tab, string tabTag, int tabStep, string itemTag, int itemStep, Action next)
        {
            // An owned item counts as done without a dialog, and an open page saves the tab press.
            // With the background owned, a new effect and page 0 open, the steps stored are 2, 3
            // and Finished.
            if (IsOwned(status))
            {
                OnItemDone();
            }
            else if (DataMgr.S.theme.lastThemePageIndex == tab)
            {
                PointAtItem();
            }
            else
            {
                GuideDialog.Show(tabTag, OnTabPressed, null);
            }

            void OnTabPressed()
            {
                step = tabStep;
                PointAtItem();
            }

            void PointAtItem() => GuideDialog.Show(itemTag, OnItemDone, ShowsFirstItem);

            void OnItemDone()
            {
                step = itemStep;
                next();
            }
        }
    }
}
