/*
 * Holds the cards, missions, chest claims and used gift codes in memory and mirrors most changes
 * to the device store. A typical change edits the list first and then rewrites that list's whole
 * array or text under its key, so the store follows the list. Nothing here sends to the backend;
 * callers push a slice afterwards. Restoring from the backend reads nodeData, so LoadStartPrefab
 * has to run before LoadUserDisposeTroop(true) or LoadMainMission(false). Gift codes are the
 * exception to the device mirror: they live in memory and travel in the gift-code slice.
 */
using QuietLantern.Game.Data;
using QuietLantern.Platform.Json;

namespace QuietLantern.Game;

/// <summary>The roster and mission records: adding, changing and removing cards, missions and claims, kept in step with the device store.</summary>
public partial class GameController
{
    /// <summary>Used gift codes, and the same codes each preceded by "/" as the backend keeps them.</summary>
    public List<string> _ListGiftCodeHave = new();
    /// <summary>
    /// The text sent under Keys.GiftCode. AddGiftCode and RestoreGiftCodes change it together with
    /// _ListGiftCodeHave; changing one alone would make IsHaveGiftCode disagree with what the
    /// backend keeps.
    /// </summary>
    public string sGiftCodeSave = "";

    private List<DisposeSolider> Soliders => dataUserDisposeTroop.disposeSoliders;
    private List<DisposeHero> Heros => dataUserDisposeTroop.disposeHeros;

    // ---- soldier cards ----

    public void AddUserDisposeSolider(DisposeSolider card)
    {
        Soliders.Add(card);
        SaveDataUserTroop();
    }

    /// <summary>
    /// Finds the owned card by id and copies level, position and lock into it, so references to the
    /// owned object stay valid. An unknown id changes no card, but the store is still rewritten.
    /// </summary>
    public void ChangeUserDisposeSolider(DisposeSolider card)
    {
        var own = Soliders.Find(s => s.idDisposeSolider == card.idDisposeSolider);
        if (own != null)
        {
            own.levelSolider = card.levelSolider;
            own.position = card.position;
            own.isLock = card.isLock;
        }
        SaveDataUserTroop();
    }

    public void RemoveUserDisposeSolider(DisposeSolider card)
    {
        // Matches the object itself, not its id: a copy carrying the same id removes nothing. Pass
        // the instance held in the list.
        var i = Soliders.FindIndex(s => ReferenceEquals(s, card));
        if (i >= 0) Soliders.RemoveAt(i);
        SaveDataUserTroop();
    }

    /// <summary>The last card's id + 1 (0 for an empty roster).</summary>
    public int GenerateNewIdSoliderOnBag() => Soliders.Count == 0 ? 0 : Soliders[^1].idDisposeSolider + 1;

    /// <summary>
    /// Writes both card arrays, so a soldier change also stores the heroes. Hero changes go through
    /// SaveHeroCards and leave the soldier array alone.
    /// </summary>
    public void SaveDataUserTroop()
    {
        Prefs.SetStringArray(Keys.DisposeSolider, Soliders.Select(RecordText.Of).ToArray());
        SaveHeroCards();
    }

    private void SaveHeroCards() => Prefs.SetStringArray(Keys.DisposeHero, Heros.Select(RecordText.Of).ToArray());

    // ---- hero cards ----

    public void AddUserDisposeHero(DisposeHero card)
    {
        Heros.Add(card);
        SaveHeroCards();
    }

    public void ChangeUserDisposeHero(DisposeHero card)
    {
        var own = Heros.Find(h => h.idDisposeHero == card.idDisposeHero);
        // When the caller edited the owned card in place there is nothing to copy, and only the
        // save below is needed.
        if (own != null && !ReferenceEquals(own, card))
        {
            own.qualityHero = card.qualityHero;
            own.levelHero = card.levelHero;
            own.position = card.position;
            own.isLock = card.isLock;
            own.idEquip1 = card.idEquip1; own.idEquip2 = card.idEquip2; own.idEquip3 = card.idEquip3;
            own.idEquip4 = card.idEquip4; own.idEquip5 = card.idEquip5; own.idEquip6 = card.idEquip6;
        }
        SaveHeroCards();
    }

    public void RemoveUserDisposeHero(DisposeHero card)
    {
        var i = Heros.FindIndex(h => ReferenceEquals(h, card));
        if (i >= 0) Heros.RemoveAt(i);
        SaveHeroCards();
    }

    /// <summary>
    /// Ids 0, 1, 4 give 5. Only the last card is looked at, so the result is above the other ids
    /// only while the list's last card has the highest one; keep new cards appended at the end.
    /// </summary>
    public int GenerateNewIdHeroOnBag() => Heros.Count == 0 ? 0 : Heros[^1].idDisposeHero + 1;

    /// <summary>
    /// Restores the cards: with <paramref name="haveConnect"/> from the backend record (replacing the lists), otherwise
    /// appending the device arrays. Every record is checked against the design tables and repaired when invalid.
    /// </summary>
    public void LoadUserDisposeTroop(bool haveConnect)
    {
        IEnumerable<string> soliders, heros;
        if (haveConnect)
        {
            // The backend record replaces what is in memory. The device branch does not clear, so
            // running it over a filled roster would add the cards a second time.
            Soliders.Clear();
            Heros.Clear();
            soliders = RecordText.ReadJsonArray(JsonRead.String(nodeData, Keys.DisposeSolider), Keys.DisposeSolider);
            heros = RecordText.ReadJsonArray(JsonRead.String(nodeData, Keys.DisposeHero), Keys.DisposeHero);
        }
        else
        {
            soliders = Prefs.GetStringArray(Keys.DisposeSolider, []);
            heros = Prefs.GetStringArray(Keys.DisposeHero, []);
        }
        // A text that does not parse, or a card for which Repair returns false, is left out. The
        // others keep their stored order, which the id generators depend on. Nothing is written
        // back to the device here.
        foreach (var text in soliders)
            if (RecordText.ReadSolider(text) is { } s && RosterCheck.Repair(this, s)) Soliders.Add(s);
        foreach (var text in heros)
            if (RecordText.ReadHero(text) is { } h && RosterCheck.Repair(this, h)) Heros.Add(h);
    }

    /// <summary>Nothing: the cards are restored by <see cref="LoadUserDisposeTroop"/>.</summary>
    public void LoadDataDisposeTroop() { }

    // ---- daily missions ----

    public void ClearAllDailyMission()
    {
        Prefs.SetStringArray(Keys.DisposeDailyMission, []);
        ClearDailyMissionGiftClaim();
    }

    /// <summary>
    /// Rewrites the whole array for each mission added, so drawing a set of five writes five times.
    /// </summary>
    public void AddDailyMission(DisposeMission mission)
    {
        dataUserDisposeTroop.disposeDailyMissions.Add(mission);
        Prefs.SetStringArray(Keys.DisposeDailyMission, dataUserDisposeTroop.disposeDailyMissions.Select(RecordText.Of).ToArray());
    }

    // ---- main missions ----

    public void LoadMainMission(bool isFirstTime)
    {
        var main = dataUserDisposeTroop.disposeMainMissions;
        // Cleared first so that a repeated load does not double the missions.
        main.Clear();
        if (isFirstTime)
        {
            FillMainMissionsFromTables(main);
            return;
        }
        foreach (var text in RecordText.ReadJsonArray(JsonRead.String(nodeData, Keys.DisposeMainMission), Keys.DisposeMainMission))
            if (RecordText.ReadMission(text) is { } m) main.Add(m);
    }

    /// <summary>
    /// Appends one incomplete mission per chain, in table order, and neither clears nor saves.
    /// Callers make sure the list is empty first.
    /// </summary>
    private void FillMainMissionsFromTables(List<DisposeMission> main)
    {
        foreach (var chain in DataMainMisson) main.Add(new DisposeMission(chain.ID, 1, false, 0));
    }

    public void AddDisposeMissionWhenFirstTimePlay()
    {
        var main = dataUserDisposeTroop.disposeMainMissions;
        // Existing progress is left untouched; only an empty list is filled and saved.
        if (main.Count != 0) return;
        FillMainMissionsFromTables(main);
        SaveMainMissions();
    }

    public void ChangeDisposeMainMission(DisposeMission mission)
    {
        // The loop does not stop at the first match, so each record with this id gets the new
        // values. No match still rewrites the store.
        foreach (var m in dataUserDisposeTroop.disposeMainMissions)
        {
            if (m.Id != mission.Id) continue;
            m.Level = mission.Level;
            m.Amount = mission.Amount;
            m.IsComplete = mission.IsComplete;
        }
        SaveMainMissions();
    }

    private void SaveMainMissions() =>
        Prefs.SetStringArray(Keys.DisposeMainMission, dataUserDisposeTroop.disposeMainMissions.Select(RecordText.Of).ToArray());

    // ---- daily point chests ----

    public bool CheckGiftHaveClaim(int Id) => DailyMissionGiftId.Contains(Id);

    public void AddDailyMissionGiftClaim(int Id)
    {
        // An id claimed before is neither added twice nor written again.
        if (DailyMissionGiftId.Contains(Id)) return;
        DailyMissionGiftId.Add(Id);
        SaveDailyGiftClaim();
    }

    public void ClearDailyMissionGiftClaim()
    {
        DailyMissionGiftId.Clear();
        SaveDailyGiftClaim();
    }

    public void SaveDailyGiftClaim() => Prefs.SetString(Keys.DailyMissionGiftId, ProfileText.ListIntToString(DailyMissionGiftId));

    // ---- spin point chests ----

    public bool CheckGiftSpinHaveClaim(int Id) => SpinGiftId.Contains(Id);

    public int CountGiftSpinHave => SpinGiftId.Count;

    public void AddGiftSpinClaim(int Id)
    {
        if (SpinGiftId.Contains(Id)) return;
        SpinGiftId.Add(Id);
        SaveSpinGiftClaim();
    }

    /// <summary>Empties the claims in memory only; the next spin slice carries the empty list.</summary>
    public void ResetGiftSpinHaveClaim() => SpinGiftId.Clear();

    public void SaveSpinGiftClaim() => Prefs.SetString(Keys.SpinGiftId, ProfileText.ListIntToString(SpinGiftId));

    // ---- gift codes ----

    public bool IsHaveGiftCode(string s) => _ListGiftCodeHave.Contains(s);

    /// <summary>
    /// Does not look for duplicates, so ask IsHaveGiftCode first. A code containing "/" would come
    /// back from the backend as several pieces.
    /// </summary>
    public void AddGiftCode(string s)
    {
        _ListGiftCodeHave.Add(s);
        sGiftCodeSave += "/" + s;
    }

    /// <summary>Takes the backend's used-code text: every piece between "/" (the empty one before the first included).</summary>
    internal void RestoreGiftCodes(string text)
    {
        sGiftCodeSave = text;
        _ListGiftCodeHave.Clear();
        // Splitting a zero-length text would yield one empty piece; returning here leaves the list
        // with no entries.
        if (text.Length == 0) return;
        _ListGiftCodeHave.AddRange(text.Split('/'));
    }
}
