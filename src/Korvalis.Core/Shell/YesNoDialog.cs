namespace Korvalis.Core.Shell;

/// <summary>The confirmation dialog, or with <see cref="okOnly"/> a plain message with one button.</summary>
public sealed class YesNoDialog
{
    public const string DefaultTitle = "Ἐπιβεβαίωση";
    public const string DefaultBody = "Εἶστε βέβαιοι;";
    public const string OkCaption = "Ναί";
    public const string CancelCaption = "Ἄκυρο";
    public const string OkOnlyCaption = "Ἐντάξει";

    public string titleStr { get; init; } = "";
    public string bodyStr { get; init; } = "";
    public bool okOnly { get; init; }
    public Action? callback { get; init; }

    public bool IsOpen { get; private set; } = true;

    /// <summary>Raised when the dialog is closed by either button.</summary>
    public event Action? Closed;

    /// <summary>Empty texts keep the built-in title and body.</summary>
    public string Title => titleStr.Length > 0 ? titleStr : DefaultTitle;
    public string Body => bodyStr.Length > 0 ? bodyStr : DefaultBody;

    public bool OkVisible => !okOnly;
    public string CancelButtonCaption => okOnly ? OkOnlyCaption : CancelCaption;

    public void OkAction()
    {
        if (!IsOpen || okOnly)
            return;
        callback?.Invoke();
        Close();
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        Closed?.Invoke();
    }
}
