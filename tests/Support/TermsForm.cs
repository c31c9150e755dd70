using System.Text.Json.Serialization;

namespace Game.Tests;

/// <summary>A file of texts, read as it stands: each term and its text.</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class TermsForm : JsonSerializerContext;
