/*
 * Builds a day's list of texts by running a fixed sequence of rules over the style date, its
 * weekday, the tone and the distance from Pascha. Each rule composes a catalogue identifier and
 * hands it to the catalogue, which appends the matching record or skips an unknown one, so the
 * order of the rules is the order of the list. The Liturgy rules sit in a helper that appends
 * through the same function, and the readings come from Lectionary. Records are shared with the
 * catalogue, and titles prefixed here stay so until StartAfresh restores them.
 */
using System.Globalization;
using Korvalis.Calendar.Resources;

namespace Korvalis.Calendar.Books;

/// <summary>The texts read on a day, in liturgical order.</summary>
public static class DailyServiceList
{
    /// <summary>
    /// Empties the day list and fills it with the texts of a style date, whose days from Pascha (positive
    /// before Pascha) and tone are given.
    /// </summary>
    public static void FillDayTexts(BookCatalogue catalogue, ITextResources resources,
        DateOnly date, int daysToPascha, int tone, CalendarStyle style)
    {
        var list = catalogue.DayTexts;
        list.Clear();
        int day = date.Day, month = date.Month, year = date.Year;
        // The weekday comes from the civil date, while the month and day rules below use the style
        // date.
        var dayOfWeek = ChurchCalendar.CivilDate(date, style).DayOfWeek;
        bool weekday = dayOfWeek is >= DayOfWeek.Monday and <= DayOfWeek.Friday;
        bool Add(string id, string prefix = "") => catalogue.AddToDayTexts(id, prefix);
        string Digits(int n) => n.ToString(CultureInfo.InvariantCulture);

        if (daysToPascha is >= 1 and <= 70)
            Add("triodion" + Digits(daysToPascha));
        if (daysToPascha is >= 10 and <= 48 && daysToPascha != 17 && weekday)
            Add("apodeipnoMega");
        if (daysToPascha == 17)
            Add("ApodeipnonMikro");
        // Saturday counts as 0 and Sunday as 1 here, unlike DayOfWeek: tone 3 on a Wednesday gives
        // "theotokarionHxos3_4".
        if (daysToPascha is >= 5 and <= 41)
            Add("theotokarionHxos" + Digits(tone) + "_" + Digits(dayOfWeek == DayOfWeek.Saturday ? 0 : (int)dayOfWeek + 1));
        if (daysToPascha is >= -56 and <= 0)
            Add("pentikostarion" + Digits(-daysToPascha));
        if (daysToPascha == -2)
            Add("RafailNIkolaouEirinis");
        if (daysToPascha is >= -37 and <= 0)
            Add("enatiPasxa");
        // Holds on the Monday after Pascha only if 23 April has come by then, that day included.
        if (daysToPascha == -1 && date >= new DateOnly(year, 4, 23))
            Add("agiosGeorgiosDiakinisimo");
        if (daysToPascha == -2 && date >= new DateOnly(year, 4, 25))
            Add("evagMarkosDiakinisimo");
        if (daysToPascha is 57 or -48)
            Add("stixiraKaiKathismataTriodiou" + Digits(tone));
        // The condition does the work: it adds 12_24_1, 12_24_2 and so on until an identifier is
        // missing. Numbering must therefore run from 1 without gaps, and the last, failed lookup
        // also lands in MissingIds when that is set.
        for (int n = 1; Add(Digits(month) + "_" + Digits(day) + "_" + Digits(n)); n++)
        {
        }
        // If the 24th is a Saturday or Sunday, the hours move back to Friday, the 23rd or 22nd.
        if ((month, day) == (12, 24) && weekday || (month == 12 && day is 22 or 23 && dayOfWeek == DayOfWeek.Friday))
            Add("ores12");
        if ((month, day) == (1, 5) && weekday || (month == 1 && day is 3 or 4 && dayOfWeek == DayOfWeek.Friday))
            Add("ores1");
        if ((month, day) == (1, 6))
            Add("megasagiasmos");
        if ((month, day) == (3, 25))
            Add("doxologia3");
        bool sunday = dayOfWeek == DayOfWeek.Sunday;
        // A seven-day window holds exactly one Sunday, so the text comes once a year.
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
        // These six days lack a Sunday when the 25th is one; Monday the 26th then stands in.
        if ((sunday && month == 12 && day is >= 26 and <= 31) || ((month, day) == (12, 26) && dayOfWeek == DayOfWeek.Monday))
        {
            Add("kyriakiMetaXristougen");
            Add("StJames");
        }
        int canon = LiturgicalCycle.ParaklesisCanon(date, style);
        if (canon == 10)
            Add("paraklisiMega");
        else if (canon == 0)
            Add("paraklisi");
        // Fridays a week apart; the fifth, at 16, takes a different text.
        if (daysToPascha is 44 or 37 or 30 or 23)
        {
            Add("akathistos1to4");
            Add("xairetismoi");
        }
        if (daysToPascha == 16)
        {
            Add("akathistos5");
            Add("xairetismoi");
        }
        AddLiturgyAndServices(Add, month, day, daysToPascha, dayOfWeek);
        // Skips the span from 8 days before Pascha to 55 after it.
        if (daysToPascha >= 9 || daysToPascha <= -56)
        {
            Add("paraklitikiHxos" + Digits(tone) + "_" + Digits((int)dayOfWeek));
            // Saturday also takes the Sunday text of the next tone, with 8 wrapping to 1:
            // "paraklitikiHxos8_6" is followed by "paraklitikiHxos1_0".
            if (dayOfWeek == DayOfWeek.Saturday)
                Add("paraklitikiHxos" + Digits(tone == 8 ? 1 : tone + 1) + "_0");
        }
        if (LiturgicalCycle.IsLiturgyDay(day, month, year, daysToPascha, style))
        {
            var katavasia = LiturgicalCycle.KatavasiaeTextId(day, month, year, daysToPascha, style);
            if (katavasia.Length > 0)
                Add(katavasia);
        }
        foreach (var reading in Lectionary.ReadingsOfDay(date, daysToPascha, style, resources))
            Add(reading.Id, reading.IsGospel ? BookCatalogue.GospelPrefix : BookCatalogue.ApostlePrefix);
        // Runs after the last addition, since the shared records may still carry the flag from
        // elsewhere.
        foreach (var book in list)
            book.FromSearch = false;
    }

    private static void AddLiturgyAndServices(Func<string, string, bool> add, int month, int day, int daysToPascha, DayOfWeek dayOfWeek)
    {
        // When 24 December is a Saturday, the 25th takes this Liturgy instead; 5 and 6 January
        // pair likewise.
        bool basil = (month, day) == (1, 1) || daysToPascha is 1 or 3 or 14 or 21 or 28 or 35 or 42
                     || (((month, day) is (12, 24) or (1, 5)) && dayOfWeek != DayOfWeek.Saturday)
                     || (((month, day) is (12, 25) or (1, 6)) && dayOfWeek == DayOfWeek.Sunday);
        if (basil)
            add("Basil_Liturgy", "");
        else if ((month, day) == (10, 23))
            add("StJames", "");
        else if (dayOfWeek == DayOfWeek.Sunday)
        {
            add("Sun_Liturgy", "");
            add("metalipsi", "");
            add("OrthrosSun", "");
            // Without this return, metalipsi and OrthrosSun would be added twice.
            return;
        }
        // A Sunday gets here only with the Basil or StJames Liturgy, as at 42 days before Pascha,
        // and still needs its other two texts.
        if (dayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday)
            add("metalipsi", "");
        if (dayOfWeek == DayOfWeek.Sunday)
            add("OrthrosSun", "");
        else if (dayOfWeek == DayOfWeek.Saturday)
            add("Esperinos", "");
    }
}
