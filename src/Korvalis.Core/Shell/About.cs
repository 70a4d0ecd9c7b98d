/*
 * Holds the state and button actions of the about and privacy-policy screens. Start applies the
 * colour theme, and on the about screen also fills the version line. Outgoing links and the mail
 * action read their addresses from the preferences at the time of the call and go through one
 * private gate, which checks the address before the platform gets it. Leaving either screen
 * updates the handoff first and then switches to the day screen.
 */
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Korvalis.Core.Shell;

/// <summary>The about screen: the version line and the actions of its buttons.</summary>
public sealed class About(KorvalisContext context, ScreenNavigator navigator) : IScreen
{
    public const string PlatformName = "Linux";

    public string Name => ScreenNames.About;
    public float FadeInStart => Fade.ScreenFadeInStart;

    /// <summary>The version line ("Ἔκδοση " and the program's version).</summary>
    public string VersionLine { get; private set; } = "";

    public void Start()
    {
        context.Run.ColorTheme.Apply(context.Preferences);
        VersionLine = "Ἔκδοση " + VersionText;
    }

    public void Back() => GoBack();

    public void GoBack()
    {
        // Runs before the switch, so the handoff is already set by the time a day screen is built.
        context.Handoff.ReturnToShownDay();
        navigator.SwitchTo(ScreenNames.Day);
    }

    public void OpenPrivacyPolicy() => navigator.SwitchTo(ScreenNames.PrivacyPolicy);

    public void OpenStorePage() => OpenStore(context);

    /// <summary>
    /// Static, so a caller that has a context but no about screen can open the store page too.
    /// </summary>
    public static void OpenStore(KorvalisContext context) => Open(context, ShellAddresses.From(context.Preferences).StorePage);

    /// <summary>
    /// Only the subject is escaped; the address and the "?subject=" separator must stay literal for
    /// the mailto form to work.
    /// </summary>
    public void WriteMail() =>
        Open(context, "mailto:" + ShellAddresses.From(context.Preferences).ContactMail + "?subject=" + EscapeUrl(MailSubject(VersionText, PlatformName)));

    public void OpenSocialPage() => Open(context, ShellAddresses.From(context.Preferences).SocialPage);

    public void OpenDonationPage() => Open(context, ShellAddresses.From(context.Preferences).DonationPage);

    public void OpenWebSite() => Open(context, ShellAddresses.From(context.Preferences).WebSite);

    public static string MailSubject(string version, string platform) =>
        "Σχετικά με τον Korvalis [Εκδ. " + version + " για " + platform + "]";

    /// <summary>Form-style URL encoding (UTF-8 bytes as %XX), with every space written as "%20".</summary>
    public static string EscapeUrl(string url)
    {
        var encoded = new StringBuilder();
        // Works on bytes, so a non-ASCII letter gives one escape per UTF-8 byte: "Σ" becomes
        // "%CE%A3". Bytes from 0x80 up match none of the ASCII ranges below and are always
        // escaped.
        foreach (byte b in Encoding.UTF8.GetBytes(url))
        {
            char c = (char)b;
            if (c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9') or '-' or '_' or '.' or '*')
                encoded.Append(c);
            else if (c == ' ')
                encoded.Append('+');
            else
                encoded.Append('%').Append(b.ToString("X2", CultureInfo.InvariantCulture));
        }
        // A plus sign in the input has already become "%2B", so each "+" left here stands for a
        // space: "a +b" ends as "a%20%2Bb".
        return encoded.Replace("+", "%20").ToString();
    }

    /// <summary>The program's version, as the build stamps it.</summary>
    public static string VersionText
    {
        get
        {
            var assembly = typeof(About).Assembly;
            var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
            // Cuts build metadata after the plus sign, so "1.2.3+abc" gives "1.2.3"; without an
            // informational version, the first three parts of the assembly version are used.
            if (!string.IsNullOrEmpty(informational))
                return informational.Split('+')[0];
            return assembly.GetName().Version?.ToString(3) ?? "0";
        }
    }

    private static void Open(KorvalisContext context, string address)
    {
        // A refused address is logged and dropped without an exception, so the caller gets no sign
        // that nothing opened.
        if (!ShellAddresses.IsOpenable(address))
        {
            context.Log.Write($"Address refused: {address}");
            return;
        }
        context.Platform.OpenAddress(address);
    }
}

/// <summary>The privacy-policy screen; its back action returns to the day screen like the about screen's.</summary>
public sealed class PrivacyPolicy(KorvalisContext context, ScreenNavigator navigator) : IScreen
{
    public string Name => ScreenNames.PrivacyPolicy;
    public float FadeInStart => Fade.ScreenFadeInStart;

    public void Start() => context.Run.ColorTheme.Apply(context.Preferences);

    public void Back() => GoBack();

    public void GoBack()
    {
        context.Handoff.ReturnToShownDay();
        navigator.SwitchTo(ScreenNames.Day);
    }
}
