/*
 * Models the currency block, whose code entry is read as a list and stays null when absent.
 */
using System.Text.Json.Serialization;
using Location.Infrastructure;

namespace Location.Module;

[method: JsonConstructor]
public sealed class CurrencyData(IReadOnlyList<string>? code) : ICurrencyData
{
    [JsonPropertyName("code")] public IReadOnlyList<string>? Code { get; } = code;
}
