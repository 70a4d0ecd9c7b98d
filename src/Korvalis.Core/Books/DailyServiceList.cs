/*
 * Turns one calendar day into an ordered list of catalogue texts by running a fixed sequence of
 * rules. PopulateBookList clears the catalogue's shared day list, then tests the distance from
 * Pascha, the date, the weekday and the tone, and appends by id through CreateBook.
 * AddLiturgyAndServices supplies the liturgy block in the middle; the readings come last. The
 * order of the rules is the order of the list, so moving a rule moves its text.
 */
using System.Globalization;
using Korvalis.Core.Calendar;
using Korvalis.Core.Shell;

namespace Korvalis.Core.Books;

/// <summary>The texts read on a day, in liturgical order.</summary>
public static class DailyServiceList
{
    /// <summary>
    /// Empties the day list and fills it with the texts of the style date day/month/year, whose days from
    /// Pascha (positive before Pascha) and tone are given.
    /// </summary>
    public static void PopulateBookList(BookCatalogue catalogue, ITextResources resources,
        int day, int month, int year, int d, int tone, bool isPalio)
    {
        var list = catalogue.bookList;
        list.Clear();
        var date = new DateOnly(year, month, day);
        // The day and month may belong to the old calendar, so the weekday has to come from the
        // matching civil date.
        var w = ChurchCalendar.CivilDate(date, isPalio).DayOfWeek;
        bool weekday = w is >= DayOfWeek.Monday and <= DayOfWeek.Friday;
        bool Add(string id, string prefix = "") => catalogue.CreateBook(id, prefix);
        string N(int n) => n.ToString(CultureInfo.InvariantCulture);

        if (d is >= 1 and <= 70)
            Add("triodion" + N(d));
        // With Pascha a Sunday at d = 0, d = 48 is a Monday and d = 10 a Thursday. The Thursday d
        // = 17 is left out here and gets the text of the next rule instead.
        if (d is >= 10 and <= 48 && d != 17 && weekday)
            Add("apodeipnoMega");
        if (d == 17)
            Add("ApodeipnonMikro");
        // The suffix counts Sunday as 1 up to Friday as 6, and Saturday as 0: a Monday in tone 3
        // asks for "theotokarionHxos3_2".
        if (d is >= 5 and <= 41)
            Add("theotokarionHxos" + N(tone) + "_" + N(w == DayOfWeek.Saturday ? 0 : (int)w + 1));
        if (d is >= -56 and <= 0)
            Add("pentikostarion" + N(-d));
        if (d == -2)
            Add("RafailNIkolaouEirinis");
        if (d is >= -37 and <= 0)
            Add("enatiPasxa");
        // Added on the Monday after Pascha only if 23 April has been reached by then; the next
        // rule does the same for the Tuesday and 25 April.
        if (d == -1 && date >= new DateOnly(year, 4, 23))
            Add("agiosGeorgiosDiakinisimo");
        if (d == -2 && date >= new DateOnly(year, 4, 25))
            Add("evagMarkosDiakinisimo");
        if (d is 57 or -48)
            Add("stixiraKaiKathismataTriodiou" + N(tone));
        // Takes month_day_1, month_day_2 and so on until an id is missing, so the numbering must
        // have no gaps. The closing miss is also recorded in MissingIds when that is set.
        for (int n = 1; Add(N(month) + "_" + N(day) + "_" + N(n)); n++)
        {
        }
        // If the 24th falls on a weekend the hours move to the Friday before: the 22nd when the
        // 24th is a Sunday, the 23rd when it is a Saturday. The January rule works the same way
        // around the 5th.
        if ((month, day) == (12, 24) && weekday || (month == 12 && day is 22 or 23 && w == DayOfWeek.Friday))
            Add("ores12");
        if ((month, day) == (1, 5) && weekday || (month == 1 && day is 3 or 4 && w == DayOfWeek.Friday))
            Add("ores1");
        if ((month, day) == (1, 6))
            Add("megasagiasmos");
        if ((month, day) == (3, 25))
            Add("doxologia3");
        bool sunday = w == DayOfWeek.Sunday;
        // Seven consecutive dates contain exactly one Sunday, so this and the similar ranges below
        // match once a year.
        if (sunday && month == 7 && day is >= 13 and <= 19)
            Add("kyriakiPateron");
        if (sunday && month == 10 && day is >= 11 and <= 17)
            Add("Ζ_oikoumeniki");
        if ((month, day) == (10, 28))
            Add("doxologia10");
        if (sunday && month == 12 && day is >= 11 and <= 17)
            Add("kyriakiPropatoron");
        if (sunday && month == 12 && day is >= 18 and <= 24)
            Add("kyriakiProXristougen");
        // When the 25th is a Sunday, no Sunday falls between the 26th and 31st, so Monday the 26th
        // takes its place.
        if ((sunday && month == 12 && day is >= 26 and <= 31) || ((month, day) == (12, 26) && w == DayOfWeek.Monday))
        {
            Add("kyriakiMetaXristougen");
            Add("StJames");
        }
        int canon = LiturgicalCycle.get_paraklitikosKanonas(date, isPalio);
        if (canon == 10)
            Add("paraklisiMega");
        else if (canon == 0)
            Add("paraklisi");
        // These are Fridays, as is d = 16 below.
        if (d is 44 or 37 or 30 or 23)
        {
            Add("akathistos1to4");
            Add("xairetismoi");
        }
        if (d == 16)
        {
            Add("akathistos5");
            Add("xairetismoi");
        }
        AddLiturgyAndServices(Add, month, day, d, w);
        if (d >= 9 || d <= -56)
        {
            Add("paraklitikiHxos" + N(tone) + "_" + N((int)w));
            // Saturday also gets the coming Sunday's text in the next tone, with 8 wrapping to 1:
            // tone 8 adds "paraklitikiHxos8_6" and then "paraklitikiHxos1_0".
            if (w == DayOfWeek.Saturday)
                Add("paraklitikiHxos" + N(tone == 8 ? 1 : tone + 1) + "_0");
        }
        if (LiturgicalCycle.EinaiHmeraLeitourgias(day, month, year, d, isPalio))
        {
            var katavasia = LiturgicalCycle.GetKatavasiaID(day, month, year, d, isPalio);
            if (katavasia.Length > 0)
                Add(katavasia);
        }
        foreach (var reading in Lectionary.ReadingsOfDay(date, d, isPalio, resources))
            Add(reading.Id, reading.IsGospel ? BookCatalogue.GospelPrefix : BookCatalogue.ApostlePrefix);
        // The records are shared with the catalogue, so a mark left from a search would otherwise
        // show in the day list.
        foreach (var book in list)
            book.fromSearch = false;
    }

    private static void AddLiturgyAndServices(Func<string, string, bool> add, int month, int day, int d, DayOfWeek w)
    {
        // For each feast exactly one of the two days matches: the eve unless it is a Saturday, and
        // in that case the feast itself, which is then a Sunday.
        bool basil = (month, day) == (1, 1) || d is 1 or 3 or 14 or 21 or 28 or 35 or 42
                     || (((month, day) is (12, 24) or (1, 5)) && w != DayOfWeek.Saturday)
                     || (((month, day) is (12, 25) or (1, 6)) && w == DayOfWeek.Sunday);
        if (basil)
            add("Basil_Liturgy", "");
        else if ((month, day) == (10, 23))
            add("StJames", "");
        else if (w == DayOfWeek.Sunday)
        {
            add("Sun_Liturgy", "");
            add("metalipsi", "");
            add("OrthrosSun", "");
            // An ordinary Sunday is complete here; going on would add "metalipsi" and "OrthrosSun"
            // twice. Sundays that took one of the branches above still get both below.
            return;
        }
        if (w is DayOfWeek.Saturday or DayOfWeek.Sunday)
            add("metalipsi", "");
        if (w == DayOfWeek.Sunday)
            add("OrthrosSun", "");
        else if (w == DayOfWeek.Saturday)
            add("Esperinos", "");
    }
}
