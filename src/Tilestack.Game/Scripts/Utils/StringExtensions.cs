using Tilestack.Engine.Logging;

namespace Utils;

public static class StringExtensions
{
    public const string PrivacyPolicyId = "PrivacyPolicy";
    public const string TermsOfUseId = "TermsOfUse";

    /// <summary>
    /// The fixed address of a link id of the game's texts, matched exactly (case included); an unknown
    /// id is logged and has no address, so a mistyped link in a translation opens nothing.
    /// </summary>
    public static string? ToLink(this string text)
    {
        switch (text)
        {
            case PrivacyPolicyId: return GlobalConstants.PrivacyPoliceLink;
            case TermsOfUseId: return GlobalConstants.TermsOfUseLink;
            default:
                Log.Warning($"There is no link '{text}'; nothing is opened.");
                return null;
        }
    }
}
