/*
 * Puts the in-memory player state into a grown condition and opens one hero screen for each
 * preview method. Every method calls Fill first, which also opens the main view, so a further
 * screen opens over it. Fill returns the first hero of the roster, and the methods that show a
 * single hero pass it on to the views. Pet and Car also depend on the goods ids that Fill writes
 * to slots 1 and 2.
 */
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>
/// The hero screens with a grown sect's heroes: the first one wears a pet, an artifact and a
/// weapon, the collections hold some of each, the bag some pieces. All in memory, never saved.
/// </summary>
internal static class HeroPreviews
{
    private static PartnerVo Fill()
    {
        SectPreviews.Fill(everyBuilding: true);
        var roster = PartnerModel.Instance;
        var pets = data_partnerPet.Instance.list.Select(r => r.goodId).Distinct().ToList();
        var cars = data_partnerCar.Instance.list.Select(r => r.goodId).Distinct().ToList();
        // Taking every second pet leaves some unowned, and the values cycle: indexes 0, 2, 4 and 6
        // get 1, 3, 2 and 1.
        for (var i = 0; i < pets.Count; i += 2)
        {
            roster.petList[pets[i]] = 1 + (i % 3);
        }

        // With i stepping by 3, indexes 0, 3, 6 and 9 get 1, 4, 3 and 2.
        for (var i = 0; i < cars.Count; i += 3)
        {
            roster.carList[cars[i]] = 1 + (i % 4);
        }

        roster.petStrengthList[pets[0]] = 2;
        var bag = GameModel.Instance.bagList_equip;
        var parts = data_goods.Instance.rows.Ids.Select(id => data_goods.Instance.getCfg(id)!).Where(g => g.sit is >= 11 and <= 14).ToList();
        foreach (var part in parts.Where((_, i) => i % 3 == 0))
        {
            bag[part.id] = 1 + (part.id % 3);
        }

        var hero = PartnerVo.GetVo(roster.partnerList[0]);
        // A hero that already has entries keeps them; otherwise every sixth id in ascending order
        // is taken, up to PartnerView.MaxEntries.
        if (hero.entryList.Count == 0)
        {
            hero.entryList.AddRange(data_partnerEntry.Instance.cfgs.Keys.Order().Where((_, i) => i % 6 == 0).Take(PartnerView.MaxEntries));
        }

        hero.sitGood[1] = pets[0];
        hero.sitGood[2] = cars[0];
        // Searched in the full parts list, so the weapon need not be among the third put in the
        // bag; with no such part the slot is left alone.
        var weapon = parts.FirstOrDefault(p => p.sit == 13);
        if (weapon != null)
        {
            hero.sitGood[13] = weapon.id;
            hero.sitLev[13] = 2;
        }

        roster.partnerEquipList.Clear();
        roster.partnerEquipList.AddRange(roster.partnerList.Take(3));
        // Runs after the entries, slots and lineup are set, so that it can take them in.
        hero.UpdateData();
        GUIManager.Instance.OpenView(MainUIView.ViewName);
        return hero;
    }

    /// <summary>The main screen on its hero tab.</summary>
    [Preview("MainUIPartnerPanel")]
    internal static void Panel()
    {
        Fill();
        MainUIView.instance?.SelectTab(1);
    }

    /// <summary>The hero screen on its equipment tab; the star view's preview shows the information tab beneath it.</summary>
    [Preview(PartnerView.ViewName)]
    internal static void Hero() => PartnerView.Open(Fill(), 1);

    [Preview(PartnerEquipView2.ViewName)]
    internal static void Part()
    {
        PartnerView.Open(Fill(), 1);
        PartnerEquipView2.Open(13);
    }

    [Preview(PetInfoView.ViewName)]
    internal static void Pet()
    {
        var hero = Fill();
        PartnerView.Open(hero, 1);
        PetInfoView.Open(hero, hero.sitGood[1]);
    }

    [Preview(CarInfoView.ViewName)]
    internal static void Car()
    {
        var hero = Fill();
        PartnerView.Open(hero, 1);
        CarInfoView.Open(hero, hero.sitGood[2]);
    }

    [Preview(PartnerEquipView.ViewName)]
    internal static void Picker()
    {
        var hero = Fill();
        PartnerView.Open(hero, 1);
        PartnerEquipView.Open(hero, 1);
    }

    [Preview(PetCarView.ViewName)]
    internal static void Collection()
    {
        Fill();
        PetCarView.Open(PetCarView.PetType);
    }

    [Preview(PartnerBookView.ViewName)]
    internal static void Book()
    {
        Fill();
        GUIManager.Instance.OpenView(PartnerBookView.ViewName);
    }

    [Preview(PartnerStarView.ViewName)]
    internal static void Star()
    {
        var hero = Fill();
        PartnerView.Open(hero, 0);
        GUIManager.Instance.OpenView<PartnerStarView>(PartnerStarView.ViewName)?.SetData(hero);
    }
}
