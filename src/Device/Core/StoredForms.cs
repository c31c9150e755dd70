using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Device;

/// <summary>
/// How the small records that the device keeps are read and written, worked out when the game is built rather than at each
/// start. The options stay those of each file; a form missing here is still worked out when it is first used.
/// </summary>
[JsonSerializable(typeof(OpenDays.Days))]
[JsonSerializable(typeof(Identity.Stored), TypeInfoPropertyName = "IdentityFile")]
[JsonSerializable(typeof(ProfileLogin.Stored), TypeInfoPropertyName = "LoginFile")]
[JsonSerializable(typeof(PracticeStore.Ledger))]
[JsonSerializable(typeof(Dictionary<int, Reminders.Reminder>))]
internal sealed partial class StoredForms : JsonSerializerContext
{
    /// <summary>The forms known here first, then any other.</summary>
    /// <remarks>Made when asked for, as the statics of a partial class are made in no set order.</remarks>
    public static IJsonTypeInfoResolver Resolver => JsonTypeInfoResolver.Combine(Default, new DefaultJsonTypeInfoResolver());
}
