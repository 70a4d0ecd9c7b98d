/*
 * Packs the levels of a browse position into one integer and keeps the captions of those levels as
 * strings cut at "|". Code does the packing from the weights declared first; Book.Code yields the
 * same kind of number from the code text of a catalogue record.
 */
namespace Korvalis.Calendar.Books;

/// <summary>
/// The catalogue code that files a text in the four-level browse tree: L1 × 10000 + L2 × 100 + L3,
/// and the names of the levels.
/// </summary>
public static class BookCode
{
    /// <summary>
    /// Leaves two decimal digits for each lower level, so levels 2 and 3 must stay within 0 to 99:
    /// a level 3 of 100 would give the same code as one more in level 2.
    /// </summary>
    public const int Level1Multiplier = 10000;
    public const int Level2Multiplier = 100;
    public const int Level3Multiplier = 1;

    public const int Menaion = 1;
    public const int Parakletike = 2;
    public const int Horologion = 3;
    public const int Triodion = 4;
    public const int Pentecostarion = 5;
    public const int Euchologion = 6;
    public const int Psalms = 7;
    public const int Paraklesis = 8;
    public const int Theotokarion = 9;
    public const int Katavasiae = 10;
    public const int Apostle = 11;
    public const int Gospels = 12;
    public const int Scriptures = 13;

    /// <summary>
    /// Equals Code(Psalms, 0, 0), but is written as a literal, so a change to Psalms or
    /// Level1Multiplier must be repeated here.
    /// </summary>
    public const int PsalmsId = 70000;

    /// <summary>
    /// Thirteen names in the order of the constants Menaion to Scriptures: the name of number n
    /// stands at zero-based position n - 1.
    /// </summary>
    public const string Level1Names =
        "ΜΗΝΑΙΟΝ|ΠΑΡΑΚΛΗΤΙΚΗ|ΩΡΟΛΟΓΙΟΝ|ΤΡΙΩΔΙΟΝ|ΠΕΝΤΗΚΟΣΤΑΡΙΟΝ|ΕΥΧΟΛΟΓΙΟΝ|ΨΑΛΜΟΙ ΚΑΙ ΩΔΕΣ|ΠΑΡΑΚΛΗΣΕΙΣ|ΘΕΟΤΟΚΑΡΙΟΝ|ΚΑΤΑΒΑΣΙΕΣ|ΑΠΟΣΤΟΛΟΣ|EΥΑΓΓΕΛΙΑ|ΑΓΙΑ ΓΡΑΦΗ";
    public const string MenaionLevel2Names = "ΜΗΝΑΙΟΝ ΚΑΘ' ΗΜΕΡΑΝ|ΑΛΛΑ ΒΙΒΛΙΑ";
    public const string ParakletikeLevel2Names = "ΠΑΡΑΚΛΗΤΙΚΗ ΚΑΘ' ΗΜΕΡΑΝ|ΕΩΘΙΝΑ ΚΑΙ ΕΞΑΠΟΣΤΕΙΛΑΡΙΑ|ΘΕΟΤΟΚΙΑ|ΦΩΤΑΓΩΓΙΚΑ|ΤΡΙΑΔΙΚΟΙ ΥΜΝΟΙ";
    public const string HorologionLevel2Names = "ΜΕΣΟΝΥΚΤΙΚΟΝ|ΟΡΘΡΟΣ|Θ. ΛΕΙΤΟΥΡΓΙΑ|ΩΡΕΣ|ΕΣΠΕΡΙΝΟΣ|ΑΠΟΔΕΙΠΝΟ|ΑΛΛΑ ΒΙΒΛΙΑ";
    public const string TriodionLevel2Names = "ΤΡΙΩΔΙΟΝ ΚΑΘ' ΗΜΕΡΑΝ|ΣΤΙΧΗΡΑ ΚΑΙ ΚΑΘΙΣΜΑΤΑ|ΦΩΤΑΓΩΓΙΚΑ|ΤΡΙΑΔΙΚΟΙ ΥΜΝΟΙ";
    public const string PentecostarionLevel2Names = "ΠΕΝΤΗΚΟΣΤΑΡΙΟΝ ΚΑΘ' ΗΜΕΡΑΝ|ΑΛΛΑ ΒΙΒΛΙΑ";
    /// <summary>
    /// The line break belongs to the first name; only "|" separates entries.
    /// </summary>
    public const string PsalmsLevel2Names = "ΨΑΛΜΟΙ\n(Κατά ἀριθμό)|ΩΔΕΣ|ΚΑΘΙΣΜΑΤΑ|ΑΛΦΑΒΗΤΙΚΑ";
    public const string ParaklesisLevel2Names = "ΣΤΗ ΠΑΝΑΓΙΑ|ΣΤΟΝ ΤΙΜΙΟ ΠΡΟΔΡΟΜΟ|ΣΕ ΑΓΙΟΥΣ|ΑΛΛΕΣ";
    public const string KatavasiaeLevel2Names = "ΟΛΕΣ ΟΙ ΚΑΤΑΒΑΣΙΕΣ|ΚΑΤΑΒΑΣΙΕΣ ΗΜΕΡΑΣ";
    public const string ApostleLevel2Names =
        "ΠΡΑΞΕΙΣ ΤΩΝ ΑΠΟΣΤΟΛΩΝ|ΠΕΡΙΟΔΟΣ Α|ΠΕΡΙΟΔΟΣ Β|ΠΕΡΙΟΔΟΣ Γ|ΠΕΡΙΟΔΟΣ Δ|ΠΕΡΙΟΔΟΣ Ε|ΜΗΝΑΙΟΥ|ΕΙΣ ΔΙΑΦΟΡΟΥΣ ΠΕΡΙΠΤΩΣΕΙΣ|ΠΡΟΚΕΙΜΕΝΑ ΤΟΥ ΑΠΟΣΤΟΛΟΥ ΚΑΙ ΑΛΛΗΛΟΥΙΑΡΙΑ ΤΟΥ ΕΥΑΓΓΕΛΙΟΥ";
    public const string GospelsLevel2Names =
        "KATA IΩΑΝΝΗΝ ΑΡΧΟΜΕΝΑ ΑΠΟ ΤΟΥ ΑΓΙΟΥ ΠΑΣΧΑ ΕΩΣ ΤΗΣ ΠΕΝΤΗΚΟΣΤΗΣ|ΚΑΤΑ ΜΑΤΘΑΙΟΝ ΑΡΧΟΜΕΝΑ ΑΠΟ ΤΗΣ ΔΕΥΤΕΡΑΣ ΤΗΣ ΠΕΝΤΗΚΟΣΤΗΣ|" +
        "ΚΑΤΑ ΛΟΥΚΑΝ ΑΡΧΟΜΕΝΑ ΑΠΟ ΤΗΣ ΔΕΥΤΕΡΑΣ ΜΕΤΑ ΤΗΝ ΥΨΩΣΙΝ ΤΟΥ ΣΤΑΥΡΟΥ|Τῌ ΔΕΥΤΕΡᾼ ΤΗΣ ΑΠΟΚΡΕΩ ΕΩΣ ΚΑΙ Τῌ ΚΥΡΙΑΚῌ ΤΗΣ ΤΥΡΟΦΑΓΟΥ|" +
        "ΕΙΣ ΤΑΣ ΠΑΝΝΥΧΙΑΣ ΤΗΣ Α΄ ΕΒΔΟΜΑΔΟΣ ΤΩΝ ΝΗΣΤΕΙΩΝ|ΚΑΤΑ ΜΑΡΚΟΝ ΑΡΧΟΜΕΝΑ ΑΠΟ ΤΟΥ Α΄ ΣΑΒΒΑΤΟΥ ΤΩΝ ΝΗΣΤΕΙΩΝ|ΤΗΣ ΜΕΓΑΛΗΣ ΕΒΔΟΜΑΔΟΣ|" +
        "ΕΩΘΙΝΑ ΕΥΑΓΓΕΛΙΑ|Θ. ΛΕΙΤΟΥΡΓΙΑΣ ΕΙΣ ΜΝΗΜΑΣ ΑΓΙΩΝ|ΕΙΣ ΔΙΑΦΟΡΟΥΣ ΠΕΡΙΣΤΑΣΕΙΣ|ΑΚΙΝΗΤΩΝ ΕΟΡΤΩΝ";
    public const string ScripturesLevel2Names = "ΠΑΛΑΙΑ ΔΙΑΘΗΚΗ|ΚΑΙΝΗ ΔΙΑΘΗΚΗ";
    public const string MenaionLevel3Names =
        "ΙΑΝΟΥΑΡΙΟΣ|ΦΕΒΡΟΥΑΡΙΟΣ|ΜΑΡΤΙΟΣ|ΑΠΡΙΛΙΟΣ|ΜΑΙΟΣ|ΙΟΥΝΙΟΣ|ΙΟΥΛΙΟΣ|ΑΥΓΟΥΣΤΟΣ|ΣΕΠΤΕΜΒΡΙΟΣ|ΟΚΤΩΒΡΙΟΣ|ΝΟΕΜΒΡΙΟΣ|ΔΕΚΕΜΒΡΙΟΣ";
    public const string ParakletikeLevel3Names = "ΗΧΟΣ Α'|ΗΧΟΣ Β'|ΗΧΟΣ Γ'|ΗΧΟΣ Δ'|ΗΧΟΣ ΠΛ Α'|ΗΧΟΣ ΠΛ Β'|ΗΧΟΣ ΒΑΡΥΣ|ΗΧΟΣ ΠΛ Δ'";
    /// <summary>
    /// Psalm p belongs to zero-based entry (p - 1) / 10, as 25 does to entry 2, except 151: the
    /// last entry takes eleven psalms.
    /// </summary>
    public const string PsalterLevel3Names =
        "ΨΑΛΜΟΙ 1-10|ΨΑΛΜΟΙ 11-20|ΨΑΛΜΟΙ 21-30|ΨΑΛΜΟΙ 31-40|ΨΑΛΜΟΙ 41-50|ΨΑΛΜΟΙ 51-60|ΨΑΛΜΟΙ 61-70|ΨΑΛΜΟΙ 71-80|" +
        "ΨΑΛΜΟΙ 81-90|ΨΑΛΜΟΙ 91-100|ΨΑΛΜΟΙ 101-110|ΨΑΛΜΟΙ 111-120|ΨΑΛΜΟΙ 121-130|ΨΑΛΜΟΙ 131-140|ΨΑΛΜΟΙ 141-151";

    /// <summary>
    /// Code(7, 1, 3) gives 70000 + 100 + 3 = 70103. No argument is range-checked.
    /// </summary>
    public static int Code(int level1, int level2, int level3) => level1 * Level1Multiplier + level2 * Level2Multiplier + level3 * Level3Multiplier;
}
