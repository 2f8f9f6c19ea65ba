/*
 * Pairs a numeric code with readable text, printed like "2: no ad to show".
 */
namespace Tilestack.Engine.AdMediation;

public sealed record AdError(int Code, string Description)
{
    public override string ToString() => $"{Code}: {Description}";
}
