using Tilestack.Engine.Logging;

namespace Utils;

public static class StringExtensions
{
    public const string PrivacyPolicyId = "PrivacyPolicy";
    public const string TermsOfUseId = "TermsOfUse";

    /// <summary>
    /// The fixed address of a link id of the game's texts, matched exactly (case included); an unknown
    /// id is logged and leads to <see cref="GlobalConstants.FallbackLink"/>, never to an address of its own.
    /// </summary>
    public static string ToLink(this string text)
    {
        switch (text)
        {
            case PrivacyPolicyId: return GlobalConstants.PrivacyPoliceLink;
            case TermsOfUseId: return GlobalConstants.TermsOfUseLink;
            default:
                Log.Warning($"There is no link '{text}'; the fallback page is opened.");
                return GlobalConstants.FallbackLink;
        }
    }
}
