/*
 * Runs a chain of popup steps, each of which starts the next by calling DeQueue when it is done.
 * MakeQueue fills the queue as the page starts, and OnPQMessage shows the popup for each message.
 * Once the queue is found empty the tool bar comes in; DropQueue cuts the chain as the page goes.
 */
namespace Game.Shell;

// The popups between the deal and the first move.
public sealed partial class GamePage
{
    private const int AppLaunchPopups = 3;
    private const int NoPopups = 4;
    private const int BackToHomePopups = 10;
    private const int RemainingAppLaunchPopups = 11;
    private const float BarsDelay = 0.1f;

    private PQueue? m_homeQueue;

    /// <summary>Takes the next step of the popups; after the last, the bars come in.</summary>
    public void DeQueue()
    {
        // OnPQMessage may call back in here before the outer call returns. The outer call then
        // sees handled set, so only the innermost one, on the empty queue, starts the bars. After
        // DropQueue a late popup callback finds null and does nothing.
        if (m_homeQueue != null && !m_homeQueue.DeQueue())
            StartRoutine(ShowBars());
    }

    private static IEnumerable<Wait> ShowBars()
    {
        yield return Wait.Seconds(BarsDelay);
        EventSystem.S.Send(UICommonMessage.GameToolBarShow);
        UpdateModeProgress();
        NotificationMgr.S.isRunning = true;
    }

    private void MakeQueue()
    {
        m_homeQueue = new PQueue();
        if (DataMgr.S.gameInfo.firstAppLaunch)
        {
            DataMgr.S.gameInfo.firstAppLaunch = false;
            m_homeQueue.EnQueue(new PQMessage(AppLaunchPopups, priority: 300));
        }
        else
        {
            // Taken as 200, 100, 98: the NoPopups step comes between these two although it is
            // added last.
            m_homeQueue.EnQueue(new PQMessage(BackToHomePopups, priority: 200));
            m_homeQueue.EnQueue(new PQMessage(RemainingAppLaunchPopups, priority: 98));
        }

        m_homeQueue.EnQueue(new PQMessage(NoPopups, priority: 100));
        m_homeQueue.eventMessage += OnPQMessage;
    }

    private void DropQueue()
    {
        m_homeQueue?.eventMessage -= OnPQMessage;
        m_homeQueue?.Clear();
        m_homeQueue = null;
    }

    private void OnPQMessage(PQueue queue, ref PQMessage message)
    {
        message.handled = true;
        switch (message.id)
        {
            case AppLaunchPopups:
                TasksMgr.S.ShowAppLaunchNotification();
                DeQueue();
                break;
            case BackToHomePopups:
                TasksMgr.S.ShowBackToHomeNotification(DeQueue);
                break;
            case RemainingAppLaunchPopups:
                TasksMgr.S.ShowRemainingAppLaunchNotifications(DeQueue);
                break;
            default:
                DeQueue();
                break;
        }
    }
}
