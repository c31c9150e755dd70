/*
 * Loads and starts the review prompt through the Android host and hands its answers on as events.
 * LoadGoogleReview makes the subscriptions for both answers, so it has to come before
 * StartGoogleReview for a result to be heard.
 */
namespace Game.Sdk;

/// <summary>The store's own review prompt.</summary>
public static class VQGoogleReview
{
    public delegate void onGoogleReviewShowResult(bool result);

    public delegate void onGoogleReviewLoadResult();

    public static event onGoogleReviewShowResult? eventResult;
    public static event onGoogleReviewLoadResult? eventLoadResult;

    public static void LoadGoogleReview()
    {
        // The handlers stay attached after an answer; removing them first keeps repeated loads
        // from raising each event several times.
        CRMessenger.eventGoogleReviewShowResult -= OnGoogleReviewShowResult;
        CRMessenger.eventGoogleReviewShowResult += OnGoogleReviewShowResult;
        CRMessenger.eventGoogleReviewLoadResult -= OnGoogleReviewLoadResult;
        CRMessenger.eventGoogleReviewLoadResult += OnGoogleReviewLoadResult;
        VQGoogleReview_Android.LoadGoogleReview();
    }

    public static void StartGoogleReview() => VQGoogleReview_Android.StartGoogleReview();

    /// <summary>
    /// Only the exact text "1" counts as true.
    /// </summary>
    private static void OnGoogleReviewShowResult(string text) => eventResult?.Invoke(text == "1");

    /// <summary>
    /// The text is dropped, so listeners learn that an answer came but not what it said.
    /// </summary>
    private static void OnGoogleReviewLoadResult(string text) => eventLoadResult?.Invoke();
}

internal static class VQGoogleReview_Android
{
    private const string Class = "com.korva.googlereview.IKorvaReviewManager";

    public static void LoadGoogleReview() => Bridge.Call(Class, "loadGoogleReview");

    public static void StartGoogleReview() => Bridge.Call(Class, "startGoogleReview");
}
