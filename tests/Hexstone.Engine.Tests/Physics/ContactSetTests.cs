using Hexstone.Engine.Physics;

namespace Hexstone.Engine.Tests.Physics;

public class ContactSetTests
{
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
        set.Drop(entered[0]);
        set.Commit();

        set.Diff(entered, stayed, exited);
        Assert.Empty(exited);
    }
}
