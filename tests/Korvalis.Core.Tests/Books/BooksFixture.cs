/*
 * Builds a catalogue in memory for the book tests, so that they need no resource pack.
 * CatalogueText lists the identifiers and writes one record for each, and Catalogue loads that
 * text through the real parser. A filter can leave identifiers out, to show what the rules do when
 * a text is missing.
 */
using System.Globalization;
using System.Text;
using Korvalis.Calendar.Books;

namespace Korvalis.Core.Tests.Books;

/// <summary>A catalogue holding every identifier the rules can name, with two Menaion texts a date.</summary>
internal static class BooksFixture
{
    public static string CatalogueText(Func<string, bool>? include = null)
    {
        // The identifiers must match the rules letter for letter; Ζ_oikoumeniki begins with a
        // Greek zeta, not a Latin Z.
        var ids = new List<string>
        {
            "apodeipnoMega", "ApodeipnonMikro", "RafailNIkolaouEirinis", "enatiPasxa", "agiosGeorgiosDiakinisimo",
            "evagMarkosDiakinisimo", "ores12", "ores1", "megasagiasmos", "doxologia3", "kyriakiPateron", "Ζ_oikoumeniki",
            "doxologia10", "kyriakiPropatoron", "kyriakiProXristougen", "kyriakiMetaXristougen", "StJames", "paraklisiMega",
            "paraklisi", "akathistos1to4", "akathistos5", "xairetismoi", "Basil_Liturgy", "Sun_Liturgy", "metalipsi",
            "OrthrosSun", "Esperinos",
        };
        ids.AddRange(Enumerable.Range(1, 70).Select(d => "triodion" + d));
        ids.AddRange(Enumerable.Range(0, 57).Select(d => "pentikostarion" + d));
        for (int t = 1; t <= 8; t++)
        {
            ids.Add("stixiraKaiKathismataTriodiou" + t);
            // Day 0 is Sunday and 6 is Saturday, for each of the eight tones.
            for (int w = 0; w <= 6; w++)
            {
                ids.Add($"paraklitikiHxos{t}_{w}");
                ids.Add($"theotokarionHxos{t}_{w}");
            }
        }
        ids.AddRange(Enumerable.Range(0, 16).Select(k => "Katabasiai" + k));
        ids.AddRange(Enumerable.Range(1, 520).Select(n => "evagelio" + n));
        ids.AddRange(Enumerable.Range(1, 330).Select(n => "apost" + n));
        ids.AddRange(Enumerable.Range(0, 300).Select(n => "apostMHN" + n));
        // 2024 is a leap year, so 29 February gets its texts too.
        for (var day = new DateOnly(2024, 1, 1); day.Year == 2024; day = day.AddDays(1))
        {
            ids.Add($"{day.Month}_{day.Day}_1");
            ids.Add($"{day.Month}_{day.Day}_2");
        }
        var text = new StringBuilder();
        // The filter sees the bare identifier, and without a filter everything is kept. A record
        // has four fields parted by @ and ends with a bar; the code is the same throughout.
        foreach (var id in ids.Where(id => include?.Invoke(id) ?? true))
            text.Append(CultureInfo.InvariantCulture, $"file_{id}@title {id}@{id}@10101|\n");
        return text.ToString();
    }

    public static BookCatalogue Catalogue(Func<string, bool>? include = null)
    {
        // A new catalogue for each call, because filling the day's list changes it.
        var catalogue = new BookCatalogue();
        catalogue.LoadTextList(CatalogueText(include));
        return catalogue;
    }
}
