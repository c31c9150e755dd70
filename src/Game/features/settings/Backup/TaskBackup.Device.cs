/*
 * Uploads the backup document under the device's id, and polls for that id while it is still
 * empty. BackupWithDeviceID sends at once if it has an id; otherwise it starts the polling, and
 * OnUpdateTime calls it again when the id has come. PrepareDeviceRestore uses the same timer, and
 * _isDeviceUpload tells which of the two is waiting. isSelectedSave keeps them apart: the upload
 * needs it true, the other needs it false.
 */
namespace Game.Features;

// The backup under the device's id, which runs by itself. An id that is not known yet is polled for about a minute.
public sealed partial class TaskBackup
{
    private const float kAdjustRefereshInterval = 5;
    private const float kAdjustRefereshTimes = 12;

    /// <summary>
    /// True while the id is being polled for; OnUpdateTime does nothing otherwise.
    /// </summary>
    private bool m_isAdjustLogin;
    private float m_adjustCurrentLoginDuration;
    private float m_adjustCurrentLoginTimes;

    /// <summary>An upload waits for the id.</summary>
    private bool _isDeviceUpload;

    private static bool BacksUpByDevice => GameDefines.S.systemData.enableVQDataBackup;

    private static string DeviceId => HostSystem.GetPersistentDeviceId() ?? "";

    public void BackupWithDeviceID()
    {
        if (!BacksUpByDevice || !isSelectedSave)
            return;

        _isDeviceUpload = true;
        if (DeviceId is not { Length: > 0 } id)
        {
            StartPolling();
        }
        else if (Document() is not { } document)
        {
            TellTester("Device Cloud backup data is null.");
        }
        else
        {
            VQCloud_V2.eventPushDeviceData -= OnDeviceUploaded;
            VQCloud_V2.eventPushDeviceData += OnDeviceUploaded;
            // Stored before the answer comes, so an upload that fails leaves its id here too.
            cachedDeviceId = id;
            VQCloud_V2.PushDeviceData(id, document);
        }
    }

    public override void OnStart() => PrepareDeviceRestore();

    public override void OnUpdateTime()
    {
        if (!BacksUpByDevice || !m_isAdjustLogin)
            return;

        m_adjustCurrentLoginDuration += TasksMgr.S.GetDeltaTime();
        if (m_adjustCurrentLoginDuration < kAdjustRefereshInterval)
            return;

        m_adjustCurrentLoginDuration = 0;
        m_isAdjustLogin = false;
        // The count goes up before it is tested: checks 1 to 12 that find no id keep the polling
        // on, and the 13th ends it, after about 65 seconds at 5 seconds each.
        m_adjustCurrentLoginTimes++;
        if (DeviceId.Length == 0)
            m_isAdjustLogin = m_adjustCurrentLoginTimes <= kAdjustRefereshTimes;
        else if (_isDeviceUpload)
            BackupWithDeviceID();
        else
            PrepareDeviceRestore();
    }

    private static void TellTester(string term, int? code = null)
    {
        if (ZRJni.IsTestOn("TestBackup"))
            ZRJni.Toast(Loc.Get(term) + code);
    }

    /// <summary>Goes no further than the id: players restore from their profile, never by device.</summary>
    private void PrepareDeviceRestore()
    {
        if (!BacksUpByDevice || isSelectedSave || skipThisVersion)
            return;

        _isDeviceUpload = false;
        if (DeviceId.Length == 0)
            StartPolling();
    }

    /// <summary>
    /// Starts the count from zero again, so a request made during a polling gets the full number of
    /// checks.
    /// </summary>
    private void StartPolling() => (m_isAdjustLogin, m_adjustCurrentLoginDuration, m_adjustCurrentLoginTimes) = (true, 0, 0);

    private void OnDeviceUploaded(VQCloud_V2.CloudData response)
    {
        VQCloud_V2.eventPushDeviceData -= OnDeviceUploaded;
        if (response.IsSucceed())
            TellTester("Device Cloud backup finished.");
        else
            TellTester("Device Cloud backup error:", response.errorCode);
    }
}
