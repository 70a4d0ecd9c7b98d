namespace Korvalis.Calendar.Books;

/// <summary>
/// The catalogue code that files a text in the four-level browse tree: L1 × 10000 + L2 × 100 + L3,
/// and the names of the levels.
/// </summary>
public static class BookCode
{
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

    public const int MenaionId = 10000;
    public const int ParakletikeId = 20000;
    public const int HorologionId = 30000;
    public const int TriodionId = 40000;
    public const int PentecostarionId = 50000;
    public const int EuchologionId = 60000;
    public const int PsalmsId = 70000;
    public const int ParaklesisId = 80000;
    public const int TheotokarionId = 90000;
    public const int KatavasiaeId = 100000;
    public const int ApostleId = 110000;
    public const int GospelsId = 120000;
    public const int ScripturesId = 130000;

    public const int MenaionByDate = 100;
    public const int MenaionOtherBooks = 200;
    public const int ParakletikeByTone = 100;
    public const int ParakletikeEothina = 200;
    public const int ParakletikeTheotokia = 300;
    public const int HorologionMidnightOffice = 100;
    public const int HorologionOrthros = 200;
    public const int HorologionDivineLiturgy = 300;
    public const int HorologionHours = 400;
    public const int HorologionVespers = 500;
    public const int HorologionCompline = 600;
    public const int HorologionOtherBooks = 700;
    public const int TriodionByDate = 100;
    public const int TriodionSticheraAndKathismata = 200;
    public const int TriodionHymnsOfLight = 300;
    public const int TriodionTrinitarianHymns = 400;
    public const int PentecostarionByDate = 100;
    public const int PentecostarionOtherBooks = 200;
    public const int PsalmsByNumber = 100;
    public const int PsalmsOdes = 200;
    public const int PsalmsKathismata = 300;
    public const int ParaklesisToTheotokos = 100;
    public const int ParaklesisToForerunner = 200;
    public const int ParaklesisToSaints = 300;
    public const int ParaklesisOther = 400;
    public const int AllKatavasiae = 100;
    public const int ApostleActs = 100;
    public const int ApostlePeriod1 = 200;
    public const int ApostlePeriod2 = 300;
    public const int ApostlePeriod3 = 400;
    public const int ApostlePeriod4 = 500;
    public const int ApostlePeriod5 = 600;
    public const int ApostleMenaion = 700;
    public const int ApostleVariousOccasions = 800;
    public const int ApostleProkeimena = 900;
    public const int GospelJohn = 100;
    public const int GospelMatthew = 200;
    public const int GospelLuke = 300;
    public const int GospelCheesefareWeek = 400;
    public const int GospelFirstWeekVigils = 500;
    public const int GospelMark = 600;
    public const int GospelHolyWeek = 700;
    public const int GospelEothina = 800;
    public const int GospelSaints = 900;
    public const int GospelVariousOccasions = 1000;
    public const int GospelFixedFeasts = 1100;
    public const int OldTestament = 100;
    public const int NewTestament = 200;

    public const string Level1Names =
        "ΜΗΝΑΙΟΝ|ΠΑΡΑΚΛΗΤΙΚΗ|ΩΡΟΛΟΓΙΟΝ|ΤΡΙΩΔΙΟΝ|ΠΕΝΤΗΚΟΣΤΑΡΙΟΝ|ΕΥΧΟΛΟΓΙΟΝ|ΨΑΛΜΟΙ ΚΑΙ ΩΔΕΣ|ΠΑΡΑΚΛΗΣΕΙΣ|ΘΕΟΤΟΚΑΡΙΟΝ|ΚΑΤΑΒΑΣΙΕΣ|ΑΠΟΣΤΟΛΟΣ|EΥΑΓΓΕΛΙΑ|ΑΓΙΑ ΓΡΑΦΗ";
    public const string MenaionLevel2Names = "ΜΗΝΑΙΟΝ ΚΑΘ' ΗΜΕΡΑΝ|ΑΛΛΑ ΒΙΒΛΙΑ";
    public const string ParakletikeLevel2Names = "ΠΑΡΑΚΛΗΤΙΚΗ ΚΑΘ' ΗΜΕΡΑΝ|ΕΩΘΙΝΑ ΚΑΙ ΕΞΑΠΟΣΤΕΙΛΑΡΙΑ|ΘΕΟΤΟΚΙΑ|ΦΩΤΑΓΩΓΙΚΑ|ΤΡΙΑΔΙΚΟΙ ΥΜΝΟΙ";
    public const string HorologionLevel2Names = "ΜΕΣΟΝΥΚΤΙΚΟΝ|ΟΡΘΡΟΣ|Θ. ΛΕΙΤΟΥΡΓΙΑ|ΩΡΕΣ|ΕΣΠΕΡΙΝΟΣ|ΑΠΟΔΕΙΠΝΟ|ΑΛΛΑ ΒΙΒΛΙΑ";
    public const string TriodionLevel2Names = "ΤΡΙΩΔΙΟΝ ΚΑΘ' ΗΜΕΡΑΝ|ΣΤΙΧΗΡΑ ΚΑΙ ΚΑΘΙΣΜΑΤΑ|ΦΩΤΑΓΩΓΙΚΑ|ΤΡΙΑΔΙΚΟΙ ΥΜΝΟΙ";
    public const string PentecostarionLevel2Names = "ΠΕΝΤΗΚΟΣΤΑΡΙΟΝ ΚΑΘ' ΗΜΕΡΑΝ|ΑΛΛΑ ΒΙΒΛΙΑ";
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
    public const string PsalterLevel3Names =
        "ΨΑΛΜΟΙ 1-10|ΨΑΛΜΟΙ 11-20|ΨΑΛΜΟΙ 21-30|ΨΑΛΜΟΙ 31-40|ΨΑΛΜΟΙ 41-50|ΨΑΛΜΟΙ 51-60|ΨΑΛΜΟΙ 61-70|ΨΑΛΜΟΙ 71-80|" +
        "ΨΑΛΜΟΙ 81-90|ΨΑΛΜΟΙ 91-100|ΨΑΛΜΟΙ 101-110|ΨΑΛΜΟΙ 111-120|ΨΑΛΜΟΙ 121-130|ΨΑΛΜΟΙ 131-140|ΨΑΛΜΟΙ 141-151";

    public static readonly int[] MenaionLevel3Numbers = Enumerable.Range(1, 12).ToArray();
    public static readonly int[] ParakletikeLevel3Numbers = Enumerable.Range(1, 8).ToArray();
    public static readonly int[] PsalterLevel3Numbers = Enumerable.Range(1, 15).ToArray();

    public static int Code(int level1, int level2, int level3) => level1 * Level1Multiplier + level2 * Level2Multiplier + level3 * Level3Multiplier;
}
