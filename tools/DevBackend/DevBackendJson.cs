/*
 * Source-generated JSON metadata for the ping and error answers, which the server passes when it
 * serializes them.
 */
using System.Text.Json.Serialization;

namespace DevBackend;

public sealed record ErrorAnswer(string error);

[JsonSerializable(typeof(PingRecord))]
[JsonSerializable(typeof(PingRecord[]))]
[JsonSerializable(typeof(ErrorAnswer))]
internal sealed partial class DevBackendJson : JsonSerializerContext
{
}
