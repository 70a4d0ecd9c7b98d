namespace Korvalis.Core.Shell;

/// <summary>
/// The addresses the program opens, in one place. Each can be changed in the preferences store under its
/// key; only http, https and mailto addresses are ever handed to the system.
/// </summary>
public sealed record ShellAddresses(string StorePage, string ContactMail, string SocialPage, string DonationPage, string WebSite, string NoticesLinks)
{
    public static readonly ShellAddresses Defaults = new(
        StorePage: "https://korvalis.org/download",
        ContactMail: "info@korvalis.org",
        SocialPage: "https://korvalis.org/community",
        DonationPage: "https://korvalis.org/support",
        WebSite: "https://korvalis.org",
        // Empty: the remote notices are off until an address is set.
        NoticesLinks: "");

    public static ShellAddresses From(IPreferences preferences) => new(
        preferences.GetString(StoredKeys.StorePage, Defaults.StorePage),
        preferences.GetString(StoredKeys.ContactMail, Defaults.ContactMail),
        preferences.GetString(StoredKeys.SocialPage, Defaults.SocialPage),
        preferences.GetString(StoredKeys.DonationPage, Defaults.DonationPage),
        preferences.GetString(StoredKeys.WebSite, Defaults.WebSite),
        preferences.GetString(StoredKeys.NoticesLinks, Defaults.NoticesLinks));

    /// <summary>True for an absolute http or https address with a host, or a mailto address.</summary>
    public static bool IsOpenable(string? address) => TryAccept(address, out _);

    public static bool TryAccept(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out var parsed))
            return false;
        bool allowed = parsed.Scheme switch
        {
            "http" or "https" => !string.IsNullOrEmpty(parsed.Host),
            "mailto" => true,
            _ => false,
        };
        if (allowed)
            uri = parsed;
        return allowed;
    }
}
