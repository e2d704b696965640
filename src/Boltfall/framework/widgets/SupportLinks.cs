namespace Norvale_UI;

/// <summary>The settings asset of the support, policy and social links and the support mail's subjects.</summary>
public sealed class SupportLinks
{
    /// <summary>Where the asset is in the content folder.</summary>
    public const string Address = "settings/SupportLinks.json";

    public string ToMail = "";

    public string PrivateURL = "";

    public string TermsURL = "";

    /// <summary>The video channel, the photo profile and the short-video profile, in the order of the social buttons.</summary>
    public string[] SocialURLs = [];

    /// <summary>The mail's subject for Korean, for English and every other language, for Simplified Chinese, for Japanese.</summary>
    public string[] SubjectNames = [];
}
