/*
 * Reads the crash report settings afresh at each call, with a default for each, and is reached
 * through Current, which is null until the component is created and again once it is destroyed.
 */
namespace Game.Sdk;

/// <summary>The service kit's remote settings for crash reports.</summary>
public sealed class SaGameConfig : Component
{
    public static SaGameConfig? Current { get; private set; }

    public bool IsCrashReportOn() => SaAppConfig.GetGameFunctionSettingBool("CrashReportOn", true);

    /// <summary>
    /// The cast cuts off the fraction, so 4.9 gives 4.
    /// </summary>
    public int GetCrashReportLines() => (int)SaAppConfig.GetGameFunctionSettingFloat("CrashLines", 4);

    public int GetCrashReportId() => (int)SaAppConfig.GetGameFunctionSettingFloat("CrashReportId", 1000);

    public string GetCrashIgnores() => SaAppConfig.GetGameFunctionSettingString("CrashIgnores", "");

    protected override void OnCreated() => Current = this;

    protected override void OnDestroyed() => Current = null;
}
