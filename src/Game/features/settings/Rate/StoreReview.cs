/*
 * Start races the loading of the review prompt against a timer of three seconds, and whichever
 * comes first calls off the other.
 */
using Game.GameService;

namespace Game.Features;

/// <summary>Shows the store's review prompt, or else its page. It goes on after the dialog that started it has closed.</summary>
internal static class StoreReview
{
    private const float LoadSeconds = 3;

    private static Routine? _fallback;

    public static void Start()
    {
        _fallback?.Stop();
        _fallback = GameBehaviour.S?.After(LoadSeconds, () =>
        {
            VQGoogleReview.eventLoadResult -= OnLoaded;
            ZRJni.GotoRateApp();
        });
        // Removing before adding keeps a repeated Start from subscribing twice.
        VQGoogleReview.eventLoadResult -= OnLoaded;
        VQGoogleReview.eventLoadResult += OnLoaded;
        VQGoogleReview.LoadGoogleReview();
    }

    private static void OnLoaded()
    {
        _fallback?.Stop();
        VQGoogleReview.eventLoadResult -= OnLoaded;
        VQGoogleReview.eventResult -= OnShown;
        VQGoogleReview.eventResult += OnShown;
        VQGoogleReview.StartGoogleReview();
    }

    private static void OnShown(bool wasShown)
    {
        VQGoogleReview.eventResult -= OnShown;
        // A prompt that loaded but was not shown also ends at the store page.
        if (!wasShown)
            ZRJni.GotoRateApp();
    }
}
