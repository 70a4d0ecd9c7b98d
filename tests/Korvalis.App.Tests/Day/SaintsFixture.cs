/*
 * Builds the saints' content that tests of the day screen read from memory. Add puts an index of
 * saints and the texts of their lives into a MemoryTextResources, and the constants let a test
 * look for the same names, keys and openings that were put in.
 */
using System.Text;
using Korvalis.Calendar.Resources;

namespace Korvalis.App.Tests.Day;

/// <summary>A few saints of 10 and 11 January with their lives, as the content pack would give them.</summary>
public static class SaintsFixture
{
    public const string Gregory = "Ὁ Ἅγιος Γρηγόριος ἐπίσκοπος Νύσσης";
    public const string Dometian = "Ὁ Ὅσιος Δομετιανός ἐπίσκοπος Μελιτινῆς";
    public const string Theodosius = "Ὁ Ὅσιος Θεοδόσιος ὁ Κοινοβιάρχης";
    public const string TheodosiusLife = "Sinaxaria/1/01_11_1";
    public const string TheodosiusSecond = "SinaxariaNikodimou/1/11_01+1";
    public const string LifeOpening = "Ὁ Ὅσιος Θεοδόσιος ἐγεννήθη ἐν Καππαδοκίᾳ";
    public const string SecondOpening = "Κατά τήν ἔκδοσιν τοῦ Ἁγίου Νικοδήμου";

    /// <summary>Eleven paragraphs of about 600 characters: two pages of a life.</summary>
    public static string LongLife(string opening)
    {
        var text = new StringBuilder("<color=black>Μνήμη τοῦ Ὁσίου Θεοδοσίου</color>\n");
        // The opening is what tells two long lives apart: the title line before it and the ten
        // paragraphs after it are the same for both.
        text.Append(opening).Append(" ἀπό γονέων εὐσεβῶν.\n");
        for (int i = 1; i <= 10; i++)
        {
            text.Append("Παράγραφος ").Append(i).Append(". ");
            for (int j = 0; j < 6; j++)
                text.Append("Οὗτος ἐκ νεαρᾶς ἡλικίας τόν Χριστόν ἀγαπήσας, τά τοῦ κόσμου κατέλιπε καί ἐν ἐρήμῳ ἠσκήτευσεν. ");
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>
    /// Index entries are parted by $ and hold name|month-day|life, so 1-11 is 11 January.
    /// Dometian's third field is empty, which lists him without a life.
    /// </summary>
    public static MemoryTextResources Add(MemoryTextResources resources) => resources
        .Add("Sinaxaria/allagioi",
            Gregory + "|1-10|01_10_1$" + Dometian + "|1-10|$" + Theodosius + "|1-11|01_11_1")
        .Add("Sinaxaria/1/01_10_1", "Ὁ Ἅγιος Γρηγόριος, ἀδελφός τοῦ Μεγάλου Βασιλείου.")
        .Add(TheodosiusLife, LongLife(LifeOpening))
        .Add(TheodosiusSecond, LongLife(SecondOpening));
}
