namespace EcoArcade.Module.Flow;

/// <summary>The information screen: shows one fact, remembers its index for the quiz, then starts the game.</summary>
public sealed class InfoManager : Component
{
    public const string InfoNumKey = "InfoNum";
    public const float ShowSeconds = 10f;

    public UIText InfoTxt;

    public readonly List<string> infos = new()
    {
        "In Italia un consorzio nazionale raccoglie l'olio lubrificante usato, che è un rifiuto pericoloso, e lo avvia al recupero per proteggere l'ambiente.",
        "I motori a combustione e i macchinari industriali hanno bisogno di oli lubrificanti, minerali o sintetici, che riducono l'attrito e l'usura dei componenti.",
        "L'olio usato raccolto può essere rigenerato: con appositi trattamenti torna a essere una base lubrificante, di qualità paragonabile a quella ricavata dal petrolio.",
        "Versato in acqua, l'olio usato forma una pellicola che impedisce all'ossigeno di arrivare a piante e animali. Se bruciato in modo improprio, libera sostanze nocive nell'aria.",
        "Circa due terzi dell'olio usato che viene rigenerato tornano a essere base lubrificante. Il resto non va sprecato: diventa soprattutto gasolio e bitume.",
        "Pile, batterie e olio usato sono rifiuti pericolosi: non vanno gettati nei cassonetti, ma portati al centro di raccolta del proprio Comune, detto anche isola ecologica.",
        "In Italia ogni persona produce in media circa 500 kg di rifiuti urbani all'anno, cioè più di un chilo al giorno. Ridurli e differenziarli bene aiuta davvero l'ambiente.",
        "In un solo anno, in Italia, si raccoglie tanto olio lubrificante usato da riempire migliaia di autocisterne: olio che così non finisce nell'ambiente.",
        "Grazie a decenni di raccolta e rigenerazione dell'olio usato, l'Italia ha risparmiato miliardi di euro sulle importazioni di petrolio.",
        "La quasi totalità dell'olio usato raccolto in Italia viene avviata alla rigenerazione. Solo una piccola parte, non rigenerabile, viene usata in altro modo.",
        "Con il cambio dell'olio di un'auto si tolgono circa 4 kg di olio usato: se versati in acqua, possono inquinare una superficie di circa 5.000 metri quadrati, più o meno due terzi di un campo da calcio.",
        "Se l'olio usato viene mescolato con acqua, solventi o altre sostanze, la rigenerazione diventa più difficile e la qualità dell'olio ottenuto peggiora.",
        "Nel modello lineare si produce, si usa e si getta. L'economia circolare invece riusa, ripara e ricicla, così i materiali restano in uso il più a lungo possibile.",
        "La plastica riciclata può rinascere in molte forme: nuove bottiglie, panchine, vasi e perfino tessuti come il pile delle felpe.",
        "Le lampadine a risparmio energetico, come quelle a LED, costano un po' di più all'acquisto, ma consumano molta meno energia e durano molto più a lungo.",
        "L'Ecolabel UE, il marchio europeo di qualità ecologica, ha come simbolo un fiore. Premia prodotti e servizi con un minore impatto sull'ambiente.",
        "Le cartucce esauste delle stampanti possono contenere sostanze pericolose: non vanno gettate nell'indifferenziato, ma portate al centro di raccolta o nei punti di ritiro.",
        "Con il compostaggio domestico gli scarti di cucina e del giardino diventano compost, un fertilizzante naturale per orti e piante, e si riducono i rifiuti.",
    };

    bool requestFailed;

    protected override void Start()
    {
        Game.Screen.Orientation = ScreenOrientation.Portrait;
        // The last fact is never drawn: the draw stops one short of the list's end.
        int index = Game.Random.Range(0, infos.Count - 1);
        Game.Settings.SetInt(InfoNumKey, index);
        if (InfoTxt != null) InfoTxt.Text = "\" " + infos[index] + " \"";
        StartCoroutine(WaitAndLoadGame());
    }

    protected override void Update()
    {
        if (Game.Input.TouchCount == 1) LoadGame();
    }

    public IEnumerator WaitAndLoadGame()
    {
        yield return Wait.Seconds(ShowSeconds);
        LoadGame();
    }

    public void LoadGame()
    {
        // A scene that cannot load now will not load later either; asking again only repeats the log line
        // every frame a finger rests on the screen.
        if (requestFailed) return;
        if (!Route.LoadAfter(SceneNames.Info)) requestFailed = true;
    }
}
