using System.Text.Json.Serialization;

namespace Device;

/// <summary>
/// How the files that the device reads and keeps are read and written, worked out when the game is built rather than at each
/// start. The options stay those of each file.
/// </summary>
[JsonSerializable(typeof(OpenDays.Days))]
[JsonSerializable(typeof(Identity.Stored), TypeInfoPropertyName = "IdentityFile")]
[JsonSerializable(typeof(ProfileLogin.Stored), TypeInfoPropertyName = "LoginFile")]
[JsonSerializable(typeof(PracticeStore.Ledger))]
[JsonSerializable(typeof(Dictionary<int, Reminders.Reminder>))]
[JsonSerializable(typeof(DeviceSettings))]
internal sealed partial class StoredForms : JsonSerializerContext;
