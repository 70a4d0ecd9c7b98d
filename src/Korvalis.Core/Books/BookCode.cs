/*
 * Defines the number space that ties catalogue texts to the browse tree, with the display names of
 * the levels beside it. A name's place in its "|" list, counted from one, is its number at that
 * level, so the lists and the numeric constants must keep the same order. BookNavigator splits the
 * lists to label its entries and calls Code for the value it compares with a book's bookId.
 */
namespace Korvalis.Core.Books;

/// <summary>
/// The catalogue code that files a text in the four-level browse tree: L1 × 10000 + L2 × 100 + L3,
/// and the names of the levels.
/// </summary>
public static class BookCode
{
    /// <summary>
    /// The factors leave two decimal digits each for levels 2 and 3, so 121103 reads as book 12,
    /// group 11, item 3.
    /// </summary>
    public const int multiplier1 = 10000;
    public const int multiplier2 = 100;
    public const int multiplier3 = 1;

    /// <summary>
    /// Level 1 numbers in the order of bookNamesL1. BookNavigator also picks the level 2 names by
    /// them, so renumbering one means moving its name and the catalogue codes as well.
    /// </summary>
    public const int MINAIO = 1;
    public const int PARAKLITIKI = 2;
    public const int OROLOGIO = 3;
    public const int TRIODIO = 4;
    public const int PENTIKOSTARIO = 5;
    public const int EFXOLOGIO = 6;
    public const int PSALMOI = 7;
    public const int PARAKLISEIS = 8;
    public const int THEOTOKARION = 9;
    public const int KATAVASIES = 10;
    public const int APOSTOLOS = 11;
    public const int EVAGELIO = 12;
    public const int AGIAGRAFI = 13;

    /// <summary>
    /// Level 1 numbers already multiplied by multiplier1: book 7 gives 70000, the lower bound
    /// BookNavigator uses to recognise a psalm text.
    /// </summary>
    public const int minaioID = 10000;
    public const int paraklitikiID = 20000;
    public const int orologioID = 30000;
    public const int triodioID = 40000;
    public const int pentikostarioID = 50000;
    public const int efxologioID = 60000;
    public const int psalmoiID = 70000;
    public const int parakliseis = 80000;
    public const int theotokarionID = 90000;
    public const int katavasiesID = 100000;
    public const int apostoloi = 110000;
    public const int evagelia = 120000;
    public const int agiaGrafi = 130000;

    /// <summary>
    /// Level 2 parts already multiplied by multiplier2, to be added to a book's value: evagelia +
    /// evag_mineo = 120000 + 1100 = 121100. The numbering starts again at 100 for each book.
    /// </summary>
    public const int minaio_date = 100;
    public const int minaio_alla = 200;
    public const int para_hxos = 100;
    public const int para_eothina = 200;
    public const int para_theotokia = 300;
    public const int oro_meson = 100;
    public const int oro_orthros = 200;
    public const int oro_leitourgia = 300;
    public const int oro_ores = 400;
    public const int oro_esperinos = 500;
    public const int oro_apodipno = 600;
    public const int oro_alla = 700;
    public const int trio_date = 100;
    public const int trio_stix = 200;
    public const int trio_fotagogika = 300;
    public const int trio_triadikoi = 400;
    public const int pent_date = 100;
    public const int pent_alla = 200;
    public const int psalm_plsalm = 100;
    public const int psalm_odes = 200;
    public const int psalm_kathismata = 300;
    public const int parakl_panagias = 100;
    public const int parakl_prodromo = 200;
    public const int parakl_agion = 300;
    public const int parakl_alla = 400;
    public const int katav_oles = 100;
    public const int apostolos_praxeis = 100;
    public const int apostolos_a = 200;
    public const int apostolos_b = 300;
    public const int apostolos_c = 400;
    public const int apostolos_d = 500;
    public const int apostolos_e = 600;
    public const int apostolos_mineo = 700;
    public const int apostolos_diaf = 800;
    public const int apostolos_prok = 900;
    public const int evag_io = 100;
    public const int evag_math = 200;
    public const int evag_louk = 300;
    public const int evag_apok = 400;
    public const int evag_panixi = 500;
    public const int evag_mark = 600;
    public const int evag_megal_evdomad = 700;
    public const int evag_eothina = 800;
    public const int evag_agion = 900;
    public const int evag_diaf = 1000;
    public const int evag_mineo = 1100;
    public const int palaiaDiathiki = 100;
    public const int kainiDiathiki = 200;

    public const string bookNamesL1 =
        "ΜΗΝΑΙΟΝ|ΠΑΡΑΚΛΗΤΙΚΗ|ΩΡΟΛΟΓΙΟΝ|ΤΡΙΩΔΙΟΝ|ΠΕΝΤΗΚΟΣΤΑΡΙΟΝ|ΕΥΧΟΛΟΓΙΟΝ|ΨΑΛΜΟΙ ΚΑΙ ΩΔΕΣ|ΠΑΡΑΚΛΗΣΕΙΣ|ΘΕΟΤΟΚΑΡΙΟΝ|ΚΑΤΑΒΑΣΙΕΣ|ΑΠΟΣΤΟΛΟΣ|EΥΑΓΓΕΛΙΑ|ΑΓΙΑ ΓΡΑΦΗ";
    /// <summary>
    /// EFXOLOGIO and THEOTOKARION have no level 2 list: BookNavigator goes straight to group 0 for
    /// the first and lists tones under group 1 for the second.
    /// </summary>
    public const string bookNamesMinaionL2 = "ΜΗΝΑΙΟΝ ΚΑΘ' ΗΜΕΡΑΝ|ΑΛΛΑ ΒΙΒΛΙΑ";
    public const string bookNamesParaklitikiL2 = "ΠΑΡΑΚΛΗΤΙΚΗ ΚΑΘ' ΗΜΕΡΑΝ|ΕΩΘΙΝΑ ΚΑΙ ΕΞΑΠΟΣΤΕΙΛΑΡΙΑ|ΘΕΟΤΟΚΙΑ|ΦΩΤΑΓΩΓΙΚΑ|ΤΡΙΑΔΙΚΟΙ ΥΜΝΟΙ";
    public const string bookNamesOrologionL2 = "ΜΕΣΟΝΥΚΤΙΚΟΝ|ΟΡΘΡΟΣ|Θ. ΛΕΙΤΟΥΡΓΙΑ|ΩΡΕΣ|ΕΣΠΕΡΙΝΟΣ|ΑΠΟΔΕΙΠΝΟ|ΑΛΛΑ ΒΙΒΛΙΑ";
    public const string bookNamesTriodionL2 = "ΤΡΙΩΔΙΟΝ ΚΑΘ' ΗΜΕΡΑΝ|ΣΤΙΧΗΡΑ ΚΑΙ ΚΑΘΙΣΜΑΤΑ|ΦΩΤΑΓΩΓΙΚΑ|ΤΡΙΑΔΙΚΟΙ ΥΜΝΟΙ";
    public const string bookNamesPentikostarionL2 = "ΠΕΝΤΗΚΟΣΤΑΡΙΟΝ ΚΑΘ' ΗΜΕΡΑΝ|ΑΛΛΑ ΒΙΒΛΙΑ";
    /// <summary>
    /// The line break belongs to the first label; only "|" separates names.
    /// </summary>
    public const string bookNamesPsalmoiL2 = "ΨΑΛΜΟΙ\n(Κατά ἀριθμό)|ΩΔΕΣ|ΚΑΘΙΣΜΑΤΑ|ΑΛΦΑΒΗΤΙΚΑ";
    public const string bookNamesParaklisisL2 = "ΣΤΗ ΠΑΝΑΓΙΑ|ΣΤΟΝ ΤΙΜΙΟ ΠΡΟΔΡΟΜΟ|ΣΕ ΑΓΙΟΥΣ|ΑΛΛΕΣ";
    /// <summary>
    /// The second name must stay second: BookNavigator disables the entry at index 1 when the day
    /// has no katavasia, and resolves group 2 to the day's text.
    /// </summary>
    public const string bookNamesKatavasiesL2 = "ΟΛΕΣ ΟΙ ΚΑΤΑΒΑΣΙΕΣ|ΚΑΤΑΒΑΣΙΕΣ ΗΜΕΡΑΣ";
    public const string bookNamesApostolosL2 =
        "ΠΡΑΞΕΙΣ ΤΩΝ ΑΠΟΣΤΟΛΩΝ|ΠΕΡΙΟΔΟΣ Α|ΠΕΡΙΟΔΟΣ Β|ΠΕΡΙΟΔΟΣ Γ|ΠΕΡΙΟΔΟΣ Δ|ΠΕΡΙΟΔΟΣ Ε|ΜΗΝΑΙΟΥ|ΕΙΣ ΔΙΑΦΟΡΟΥΣ ΠΕΡΙΠΤΩΣΕΙΣ|ΠΡΟΚΕΙΜΕΝΑ ΤΟΥ ΑΠΟΣΤΟΛΟΥ ΚΑΙ ΑΛΛΗΛΟΥΙΑΡΙΑ ΤΟΥ ΕΥΑΓΓΕΛΙΟΥ";
    public const string bookNamesEvagelioL2 =
        "KATA IΩΑΝΝΗΝ ΑΡΧΟΜΕΝΑ ΑΠΟ ΤΟΥ ΑΓΙΟΥ ΠΑΣΧΑ ΕΩΣ ΤΗΣ ΠΕΝΤΗΚΟΣΤΗΣ|ΚΑΤΑ ΜΑΤΘΑΙΟΝ ΑΡΧΟΜΕΝΑ ΑΠΟ ΤΗΣ ΔΕΥΤΕΡΑΣ ΤΗΣ ΠΕΝΤΗΚΟΣΤΗΣ|" +
        "ΚΑΤΑ ΛΟΥΚΑΝ ΑΡΧΟΜΕΝΑ ΑΠΟ ΤΗΣ ΔΕΥΤΕΡΑΣ ΜΕΤΑ ΤΗΝ ΥΨΩΣΙΝ ΤΟΥ ΣΤΑΥΡΟΥ|Τῌ ΔΕΥΤΕΡᾼ ΤΗΣ ΑΠΟΚΡΕΩ ΕΩΣ ΚΑΙ Τῌ ΚΥΡΙΑΚῌ ΤΗΣ ΤΥΡΟΦΑΓΟΥ|" +
        "ΕΙΣ ΤΑΣ ΠΑΝΝΥΧΙΑΣ ΤΗΣ Α΄ ΕΒΔΟΜΑΔΟΣ ΤΩΝ ΝΗΣΤΕΙΩΝ|ΚΑΤΑ ΜΑΡΚΟΝ ΑΡΧΟΜΕΝΑ ΑΠΟ ΤΟΥ Α΄ ΣΑΒΒΑΤΟΥ ΤΩΝ ΝΗΣΤΕΙΩΝ|ΤΗΣ ΜΕΓΑΛΗΣ ΕΒΔΟΜΑΔΟΣ|" +
        "ΕΩΘΙΝΑ ΕΥΑΓΓΕΛΙΑ|Θ. ΛΕΙΤΟΥΡΓΙΑΣ ΕΙΣ ΜΝΗΜΑΣ ΑΓΙΩΝ|ΕΙΣ ΔΙΑΦΟΡΟΥΣ ΠΕΡΙΣΤΑΣΕΙΣ|ΑΚΙΝΗΤΩΝ ΕΟΡΤΩΝ";
    public const string bookNamesDiathikiL2 = "ΠΑΛΑΙΑ ΔΙΑΘΗΚΗ|ΚΑΙΝΗ ΔΙΑΘΗΚΗ";
    /// <summary>
    /// Items 1 to 12. BookNavigator appends OutsideCalendar after them, which therefore becomes
    /// item 13.
    /// </summary>
    public const string bookNamesMinaionL3 =
        "ΙΑΝΟΥΑΡΙΟΣ|ΦΕΒΡΟΥΑΡΙΟΣ|ΜΑΡΤΙΟΣ|ΑΠΡΙΛΙΟΣ|ΜΑΙΟΣ|ΙΟΥΝΙΟΣ|ΙΟΥΛΙΟΣ|ΑΥΓΟΥΣΤΟΣ|ΣΕΠΤΕΜΒΡΙΟΣ|ΟΚΤΩΒΡΙΟΣ|ΝΟΕΜΒΡΙΟΣ|ΔΕΚΕΜΒΡΙΟΣ";
    /// <summary>
    /// Serves two books: the items of PARAKLITIKI group 1 and the tones of THEOTOKARION.
    /// </summary>
    public const string bookNamesParaklitikiL3 = "ΗΧΟΣ Α'|ΗΧΟΣ Β'|ΗΧΟΣ Γ'|ΗΧΟΣ Δ'|ΗΧΟΣ ΠΛ Α'|ΗΧΟΣ ΠΛ Β'|ΗΧΟΣ ΒΑΡΥΣ|ΗΧΟΣ ΠΛ Δ'";
    public const string bookNamesPsaltirionL3 =
        "ΨΑΛΜΟΙ 1-10|ΨΑΛΜΟΙ 11-20|ΨΑΛΜΟΙ 21-30|ΨΑΛΜΟΙ 31-40|ΨΑΛΜΟΙ 41-50|ΨΑΛΜΟΙ 51-60|ΨΑΛΜΟΙ 61-70|ΨΑΛΜΟΙ 71-80|" +
        "ΨΑΛΜΟΙ 81-90|ΨΑΛΜΟΙ 91-100|ΨΑΛΜΟΙ 101-110|ΨΑΛΜΟΙ 111-120|ΨΑΛΜΟΙ 121-130|ΨΑΛΜΟΙ 131-140|ΨΑΛΜΟΙ 141-151";

    public static readonly int[] minaio_L3 = Enumerable.Range(1, 12).ToArray();
    public static readonly int[] parakl_L3 = Enumerable.Range(1, 8).ToArray();
    public static readonly int[] psalti_L3 = Enumerable.Range(1, 15).ToArray();

    /// <summary>
    /// Nothing is range-checked: levels 2 and 3 must stay within 0-99 or the sum runs into the
    /// level above, as (1, 1, 100) and (1, 2, 0) both give 10200. Zero marks a level that is not
    /// used, so (6, 0, 0) gives 60000.
    /// </summary>
    public static int Code(int l1, int l2, int l3) => l1 * multiplier1 + l2 * multiplier2 + l3 * multiplier3;
}
