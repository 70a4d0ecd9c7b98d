namespace Korvalis.Core.Shell;

/// <summary>The confirmation dialog, or with <see cref="OkOnly"/> a plain message with one button.</summary>
public sealed class YesNoDialog : PanelBase
{
    public const string DefaultTitle = "Ἐπιβεβαίωση";

    /// <summary>The title of a message that asks nothing (one button).</summary>
    public const string InformationTitle = "Πληροφορία";
    public const string DefaultBody = "Εἶστε βέβαιοι;";
    public const string OkCaption = "Ναί";
    public const string CancelCaption = "Ἄκυρο";
    public const string OkOnlyCaption = "Ἐντάξει";

    public string TitleText { get; init; } = "";
    public string BodyText { get; init; } = "";
    public bool OkOnly { get; init; }
    public Action? OnConfirm { get; init; }

    /// <summary>Empty texts keep the built-in title (a question's, or a message's with one button) and body.</summary>
    public string Title => TitleText.Length > 0 ? TitleText : OkOnly ? InformationTitle : DefaultTitle;
    public string Body => BodyText.Length > 0 ? BodyText : DefaultBody;

    public bool OkVisible => !OkOnly;
    public string CancelButtonCaption => OkOnly ? OkOnlyCaption : CancelCaption;

    public void OkAction()
    {
        if (!IsOpen || OkOnly)
            return;
        OnConfirm?.Invoke();
        Close();
    }
}
