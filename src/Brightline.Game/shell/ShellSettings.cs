namespace Brightline.Game.Shell;

/// <summary>
/// The deployment settings of the first-launch and settings screens: the addresses behind their
/// links, and whether the consent screen shows on every launch (for checking it).
/// </summary>
public sealed record ShellSettings(string TermsOfUseURL, string PrivacyPolicyURL, string InstagramURL, bool ConsentEveryLaunch = false)
{
    public static readonly ShellSettings None = new("", "", "");
}
