/*
 * Holds two static events and the internal methods that raise them for CRMessenger, which cannot
 * do so itself because C# lets only the declaring class raise an event.
 */
namespace Game.Sdk;

/// <summary>Events of the consent-management service.</summary>
public static class VQCmp
{
    public delegate void OnCMPLoadCallback(int result);

    public delegate void OnCMPShowCallback(bool result);

    public static event OnCMPLoadCallback? myEventOnCmpLoadResult;
    public static event OnCMPShowCallback? myEventOnShowCMP;

    internal static void RaiseLoadResult(int result) => myEventOnCmpLoadResult?.Invoke(result);

    internal static void RaiseShown(bool result) => myEventOnShowCMP?.Invoke(result);
}
