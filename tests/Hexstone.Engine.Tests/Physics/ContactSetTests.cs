/*
 * Checks how ContactSet sorts pairs into entered, stayed and exited from one step to the next. A
 * step adds its pairs, calls Diff to fill the three lists, may Drop an entered pair, and then
 * calls Commit to make the step the one that the next is compared with. The lists are reused
 * between steps, so Diff has to replace what they held.
 */
using Hexstone.Engine.Physics;

namespace Hexstone.Engine.Tests.Physics;

public class ContactSetTests
{
    /// <summary>
    /// Sorted, so order does not matter here, but A before B shows which way round a pair was
    /// reported.
    /// </summary>
    private static string Names(List<Contact<string>> contacts) =>
        string.Join(",", contacts.Select(c => c.A + c.B).Order());

    [Fact]
    public void Pairs_enter_stay_and_exit_between_steps()
    {
        var set = new ContactSet<string>();
        List<Contact<string>> entered = [], stayed = [], exited = [];

        set.Add(1, "a", 2, "b");
        set.Add(3, "c", 1, "a");
        set.Diff(entered, stayed, exited);
        set.Commit();
        Assert.Equal(("ab,ca", "", ""), (Names(entered), Names(stayed), Names(exited)));

        // The same pair as 1 and 2 before: identity ignores the order of the ids, while the report
        // uses the latest one, hence "ba".
        set.Add(2, "b", 1, "a");
        set.Add(2, "b", 3, "c");
        set.Diff(entered, stayed, exited);
        set.Commit();
        Assert.Equal(("bc", "ba", "ca"), (Names(entered), Names(stayed), Names(exited)));

        set.Diff(entered, stayed, exited);
        set.Commit();
        Assert.Equal(("", "", "ba,bc"), (Names(entered), Names(stayed), Names(exited)));
    }

    [Fact]
    public void A_dropped_enter_does_not_exit_later()
    {
        var set = new ContactSet<string>();
        List<Contact<string>> entered = [], stayed = [], exited = [];
        set.Add(1, "a", 2, "b");
        set.Diff(entered, stayed, exited);
        // Dropped before Commit, so the set never remembers the pair.
        set.Drop(entered[0]);
        set.Commit();

        set.Diff(entered, stayed, exited);
        Assert.Empty(exited);
    }

    [Fact]
    public void Pairs_come_in_the_order_they_were_added_and_ended_pairs_in_the_last_steps_order()
    {
        var set = new ContactSet<string>();
        List<Contact<string>> entered = [], stayed = [], exited = [];
        static string InOrder(List<Contact<string>> contacts) => string.Join(",", contacts.Select(c => c.A + c.B));

        set.Add(1, "a", 2, "b");
        set.Add(3, "c", 4, "d");
        set.Add(5, "e", 6, "f");
        set.Add(7, "g", 8, "h");
        set.Diff(entered, stayed, exited);
        // Forgetting "cd" makes it enter again in the next step instead of staying.
        set.Drop(entered[1]);
        set.Commit();

        // A pair added twice in one step keeps its first place and the pair given last.
        set.Add(8, "h", 7, "g");
        set.Add(3, "c", 4, "d");
        set.Add(9, "i", 1, "a");
        set.Add(2, "b", 1, "a");
        set.Add(7, "g", 8, "h");
        set.Diff(entered, stayed, exited);
        Assert.Equal(("cd,ia", "gh,ba", "ef"), (InOrder(entered), InOrder(stayed), InOrder(exited)));
        set.Commit();

        set.Add(4, "d", 3, "c");
        set.Diff(entered, stayed, exited);
        // The step before held gh, cd, ia, ba in that order; with cd still present, the others
        // exit in the same order.
        Assert.Equal(("", "dc", "gh,ia,ba"), (InOrder(entered), InOrder(stayed), InOrder(exited)));
    }
}
