/*
 * Holds the resumable state of a run in memory and mirrors it to the device preferences.
 * Construction sets the defaults, then loads what is stored and has CheckValues judge it. Capture
 * replaces the board's part of the snapshot and writes it; the small setters change one value and
 * write the whole snapshot again through Change and Save. A deck must have come from Capture or a
 * loaded snapshot before a setter is used: without one ToJson throws, and Save answers by putting
 * the memory back to the defaults.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Framework.Startup;
using Hexstone.Profile;

namespace Hexstone.Battle.Frame;

/// <summary>
/// The snapshot of an interrupted Normal run, kept on the device under "OngoingGame" as enciphered JSON. A snapshot
/// that cannot be read is dropped with a logged error, and the game goes on from the defaults.
/// </summary>
public sealed class OngoingGame
{
    public const string PreferenceKey = "OngoingGame";

    /// <summary>
    /// Reset goes first because Load returns without touching a field when nothing is stored; hp
    /// and chapter would then stay at 0 instead of 3 and 1.
    /// </summary>
    public OngoingGame()
    {
        Reset();
        Load();
    }

    public int hp { get; private set; }

    public int level { get; private set; }

    public int possibleSummonCount { get; private set; }

    public int chapter { get; private set; }

    public int stage { get; private set; }

    public bool isRevived { get; private set; }

    public int selectionRerolledCount { get; private set; }

    /// <summary>
    /// Null until a run is captured or loaded. The order matters, since the entries of heroDict
    /// point into it by place.
    /// </summary>
    public HeroType[]? heroDeck { get; private set; }

    public List<SocketElementData> socketList { get; private set; } = [];

    public List<SelectionHeroTypeBuff> selectionEffectList { get; private set; } = [];

    public Dictionary<Vector2, HeroOngoingData> heroDict { get; private set; } = [];

    public Dictionary<HeroType, int> damageAmountDict { get; private set; } = [];

    /// <summary>
    /// Tests only that the key exists, so a text that Load would refuse still counts as saved until
    /// Load deletes it.
    /// </summary>
    public static bool HasSaved() => Preferences.HasKey(PreferenceKey);

    /// <summary>
    /// Touches the memory only; Delete also removes the stored text. The collections are replaced
    /// rather than cleared, so a list a caller handed in is not emptied.
    /// </summary>
    public void Reset()
    {
        (hp, level, possibleSummonCount, chapter, stage) = (3, 0, 0, 1, 0);
        isRevived = false;
        selectionRerolledCount = 0;
        heroDeck = null;
        socketList = [];
        selectionEffectList = [];
        heroDict = [];
        damageAmountDict = [];
    }

    /// <summary>
    /// The properties are filled one by one and checked at the end, so a failure midway leaves a
    /// mix of old and new values. The Delete in the catch clears that mix together with the stored
    /// text.
    /// </summary>
    public void Load()
    {
        if (!HasSaved())
        {
            return;
        }

        try
        {
            var text = SaveCipher.DecryptText(Preferences.GetString(PreferenceKey))
                ?? throw new FormatException("the stored text is empty");
            var json = JsonNode.Parse(text) as JsonObject ?? throw new FormatException("the stored text is not a JSON object");
            hp = Number(json, "hp");
            level = Number(json, "level");
            possibleSummonCount = Number(json, "possibleSummonCount");
            chapter = Number(json, "chapter");
            stage = Number(json, "stage");
            // Read with a fallback of false, whereas a bad number nearby makes the whole load
            // fail.
            isRevived = JsonGetOrDefault.GetBool(json, "isRevived", false);
            selectionRerolledCount = Number(json, "selectionRerolledCount");
            // The cast lets an undefined integer through; CheckValues refuses it afterwards.
            heroDeck = [.. Array(json, "heroDeck").Select(e => (HeroType)Integer(e))];
            socketList = [.. Array(json, "socketList").Select(e => new SocketElementData(AsObject(e)))];
            selectionEffectList = [.. Array(json, "selectionEffectList").Select(e => new SelectionHeroTypeBuff(AsObject(e)))];
            heroDict = [];
            foreach (var entry in Array(json, "heroDict").Select(AsObject))
            {
                // Add throws an ArgumentException when two entries name the same cell, and the
                // catch below then drops the snapshot.
                heroDict.Add(new Vector2(Number(entry, "gridX"), Number(entry, "gridY")),
                    new HeroOngoingData(Number(entry, "deckIndex"), entry.ContainsKey("heroType") ? (HeroType)Number(entry, "heroType") : null));
            }

            damageAmountDict = [];
            foreach (var entry in Array(json, "damageAmountDict").Select(AsObject))
            {
                damageAmountDict.Add((HeroType)Number(entry, "heroType"), Number(entry, "damage"));
            }

            // Runs last because the hero places are measured against the loaded deck and the stage
            // against the loaded chapter.
            CheckValues(GlobalManagerTable.DataManager);
        }
        catch (Exception error) when (error is FormatException or JsonException or ArgumentException or SaveCipherException
                                          or InvalidOperationException)
        {
            Log.Error("[ERROR] Can't load ongoing game data - " + error.Message);
            Delete();
        }
    }

    public void Save()
    {
        try
        {
            var text = SaveCipher.EncryptText(ToJson().ToJsonString())
                ?? throw new InvalidOperationException("the snapshot could not be enciphered");
            Preferences.SetString(PreferenceKey, text);
            Preferences.Save();
        }
        catch (InvalidOperationException error)
        {
            Log.Error("[ERROR] Can't save ongoing game data - " + error.Message);
            // Only the memory goes back to the defaults; the text stored by an earlier save is not
            // deleted here.
            Reset();
        }
    }

    public void Delete()
    {
        Preferences.DeleteKey(PreferenceKey);
        Preferences.Save();
        Reset();
    }

    /// <summary>Takes the board's state and saves it; a hero whose type is not in the deck is kept by its type.</summary>
    public void Capture(int newChapter, int newStage, bool revived, int hearts, int boardLevel, int summonCount,
        HeroType[] deck, List<SocketElementData> sockets, IReadOnlyDictionary<Vector2, HeroType> heroes)
    {
        // The null checks stand outside the try, so a null argument reaches the caller as an
        // exception and leaves the snapshot as it was.
        ArgumentNullException.ThrowIfNull(deck);
        ArgumentNullException.ThrowIfNull(sockets);
        ArgumentNullException.ThrowIfNull(heroes);
        try
        {
            (heroDeck, hp, level, chapter, stage, possibleSummonCount, isRevived) =
                (deck, hearts, boardLevel, newChapter, newStage, summonCount, revived);
            var indexOf = new Dictionary<HeroType, int>();
            for (var i = 0; i < deck.Length; i++)
            {
                // Heroes are stored by deck place, so a type must have exactly one. A repeat ends
                // in Delete, which drops the stored run too.
                if (!indexOf.TryAdd(deck[i], i))
                {
                    throw new InvalidOperationException($"the deck holds {deck[i]} twice");
                }
            }

            // The list itself is kept, as is the deck array: a later change by their owner shows
            // up in the next save.
            socketList = sockets;
            heroDict = [];
            foreach (var (cell, hero) in heroes)
            {
                if (!heroDict.ContainsKey(cell))
                {
                    // With a deck of A, B, C, a hero B is stored as place 1 without a type, and a
                    // hero D as place -1 with type D.
                    heroDict.Add(cell, indexOf.TryGetValue(hero, out var index)
                        ? new HeroOngoingData(index)
                        : new HeroOngoingData(HeroOngoingData.OutsideDeck, hero));
                }
            }
        }
        catch (InvalidOperationException error)
        {
            Log.Error("[ERROR] Can't save ongoing game data - " + error.Message);
            Delete();
            return;
        }

        // Rerolls, effect choices and damage totals are not among the arguments; they are written
        // with the values they already hold.
        Save();
    }

    public void SetHp(int value) => Change(() => hp = value);

    public void SetSummonCount(int value) => Change(() => possibleSummonCount = value);

    public void SetSocketList(List<SocketElementData> value) => Change(() => socketList = value);

    public void SetSelectionEffects(List<SelectionHeroTypeBuff> value) => Change(() => selectionEffectList = value);

    /// <summary>
    /// Copied, because a tally such as the one DamageManager hands out goes on changing during the
    /// battle.
    /// </summary>
    public void SetDamageAmounts(IReadOnlyDictionary<HeroType, int> value) => Change(() => damageAmountDict = new Dictionary<HeroType, int>(value));

    public void MarkRevived() => Change(() => isRevived = true);

    /// <summary>
    /// Nothing here stops at the limit, but CheckValues refuses a stored count above
    /// SelectionRerollLimit.
    /// </summary>
    public void AddReroll() => Change(() => selectionRerolledCount++);

    /// <summary>The stored form; a snapshot without a deck cannot be written.</summary>
    public JsonObject ToJson()
    {
        // The keys must match those Load reads. Hero types are written as their enum numbers, so
        // renumbering HeroType would change what stored runs mean.
        var deck = heroDeck ?? throw new InvalidOperationException("the snapshot has no deck");
        return new JsonObject
        {
            ["hp"] = hp,
            ["level"] = level,
            ["possibleSummonCount"] = possibleSummonCount,
            ["stage"] = stage,
            ["chapter"] = chapter,
            ["isRevived"] = isRevived,
            ["selectionRerolledCount"] = selectionRerolledCount,
            ["heroDeck"] = new JsonArray([.. deck.Select(h => (JsonNode?)(int)h)]),
            ["socketList"] = SocketBoardSaveData.ToJsonArray(socketList),
            ["selectionEffectList"] = new JsonArray([.. selectionEffectList.Select(e => (JsonNode?)e.ToJson())]),
            ["heroDict"] = new JsonArray([.. heroDict.Select(p => (JsonNode?)HeroJson(p.Key, p.Value))]),
            ["damageAmountDict"] = new JsonArray([.. damageAmountDict.Select(p => (JsonNode?)new JsonObject
            {
                ["heroType"] = (int)p.Key,
                ["damage"] = p.Value,
            })]),
        };
    }

    /// <summary>A hero's stored entry; only a hero from outside the deck names its type.</summary>
    private static JsonObject HeroJson(Vector2 cell, HeroOngoingData hero)
    {
        // The casts cut off fractions, so cells need whole coordinates to stay distinct when read
        // back.
        var json = new JsonObject { ["gridX"] = (int)cell.X, ["gridY"] = (int)cell.Y, ["deckIndex"] = hero.deckIndex };
        if (hero.heroType is { } type)
        {
            json["heroType"] = (int)type;
        }

        return json;
    }

    /// <summary>
    /// The change runs before Save so that the written text includes it.
    /// </summary>
    private void Change(Action change)
    {
        change();
        Save();
    }

    /// <summary>
    /// The cipher only keeps honest players from editing the snapshot by hand, so a restored run is held to the
    /// game's own rules and data before the battle trusts it.
    /// </summary>
    private void CheckValues(GlobalDataManager? registry)
    {
        if (hp < 0 || level < 0 || possibleSummonCount < 0)
            throw new FormatException($"hp {hp}, level {level} or summon count {possibleSummonCount} is below zero");
        if (selectionRerolledCount < 0 || selectionRerolledCount > GameConstants.SelectionRerollLimit)
            throw new FormatException($"{selectionRerolledCount} rerolls is outside 0 to {GameConstants.SelectionRerollLimit}");
        // Cannot be null here: Load has just assigned it, and a missing array would already have
        // thrown.
        var deck = heroDeck!;
        if (deck.Distinct().Count() != deck.Length)
            throw new FormatException("the deck holds a hero twice");
        // Without a registry the comparison yields false, so only the enum itself decides.
        bool IsUnknown(HeroType hero) => !Enum.IsDefined(hero) || registry?.Lists.heroDataList.All(h => h.heroType != hero) == true;
        foreach (var hero in deck.Where(IsUnknown))
            throw new FormatException($"the deck holds the unknown hero {(int)hero}");
        // A hero without a type needs a real place: 0 to 4 in a deck of five. The loop throws at
        // the first offender, which the message names.
        foreach (var hero in heroDict.Values.Where(hero => hero.heroType is null && (hero.deckIndex < 0 || hero.deckIndex >= deck.Length)))
            throw new FormatException($"a hero stands for deck place {hero.deckIndex} of a deck of {deck.Length}");
        foreach (var hero in heroDict.Values.Where(hero => hero.heroType is { } type && (hero.deckIndex != HeroOngoingData.OutsideDeck || IsUnknown(type))))
            throw new FormatException($"a hero from outside the deck is the unknown hero {(int)hero.heroType!.Value} or has deck place {hero.deckIndex}");
        if (damageAmountDict.Values.Any(damage => damage < 0))
            throw new FormatException("a damage total is below zero");
        // Chapter and stage can only be judged against the game data, so they go unchecked when it
        // is absent.
        if (registry is null)
            return;
        if (!registry.chapterDataTable.TryGetValue(chapter, out var chapterData))
            throw new FormatException($"chapter {chapter} does not exist");
        // The stage count itself is allowed: with 20 stages, 0 to 20 pass and 21 is refused.
        if (stage < 0 || stage > chapterData.stageCount)
            throw new FormatException($"stage {stage} is outside chapter {chapter}'s {chapterData.stageCount} stages");
    }

    /// <summary>
    /// Like the helpers below, it throws a FormatException, which Load's catch turns into a dropped
    /// snapshot.
    /// </summary>
    private static int Number(JsonObject json, string key) =>
        JsonRead.TryInt(json[key], out var value) ? value : throw new FormatException($"\"{key}\" is not a number");

    private static int Integer(JsonNode? node) =>
        JsonRead.TryInt(node, out var value) ? value : throw new FormatException("a deck entry is not a number");

    private static JsonArray Array(JsonObject json, string key) =>
        json[key] as JsonArray ?? throw new FormatException($"\"{key}\" is not an array");

    private static JsonObject AsObject(JsonNode? node) => node as JsonObject ?? throw new FormatException("an entry is not an object");
}
