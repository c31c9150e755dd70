/*
 * Answers questions about the device with fixed values: tests are off, haptics are unsupported,
 * and notification calls have no effect.
 */
namespace Game.Sdk;

// TODO: stands in for the real class.
public static class ZRJni
{
    public static bool IsTestOn(string key) => false;
    public static string GetDeviceId() => "";
    public static bool IsHapticFeedBackSupported() => false;
    public static void HapticFeedBackOccurre(int type) { }
    public static void SetNotification(string body, string title, int seconds, int nid) { }
}
