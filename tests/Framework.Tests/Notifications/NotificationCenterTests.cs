/*
 * Checks the notification centre, which keeps listeners per subject and calls them on Notify.
 * xUnit builds a new instance of the class for each test, so a test starts with its own headless
 * host and an empty call list. Listeners write their names to _calls, which shows who ran and in
 * what order, while the host's log shows what went wrong on the way.
 */
using Engine;
using zTal;

namespace Framework.Tests.Notifications;

[Collection(SceneCollection.Name)]
public class NotificationCenterTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = new();

    public NotificationCenterTests() => _host.Build(() => { }).Start();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Instance is read again at each use instead of being kept, so the code after a static reset
    /// talks to whatever centre is current then.
    /// </summary>
    private static NotificationCenter Center => NotificationCenter.Instance;

    [Fact]
    public void Notifying_a_subject_without_listeners_does_nothing()
    {
        Center.Notify(NotificationCenter.Subject.PlayerData);
        Center.Delete(NotificationCenter.Subject.PlayerData, () => _calls.Add("never"));
        Center.Notify(NotificationCenter.Subject.PlayerData);
        Assert.Empty(_calls);
        Assert.Empty(_host.Log.Problems);
    }

    /// <summary>
    /// The failing listener is put first on purpose: if its exception escaped, neither of the other
    /// two would run. It must instead appear in the log at the Exception level.
    /// </summary>
    [Fact]
    public void Listeners_run_in_the_order_added_and_a_failing_one_is_logged_without_stopping_the_rest()
    {
        Center.Add(NotificationCenter.Subject.PlayerData, () => throw new InvalidOperationException("first listener broke"));
        Center.Add(NotificationCenter.Subject.PlayerData, () => _calls.Add("second"));
        Center.Add(NotificationCenter.Subject.PlayerData, () => _calls.Add("third"));

        Center.Notify(NotificationCenter.Subject.PlayerData);

        Assert.Equal(new[] { "second", "third" }, _calls);
        Assert.True(_host.Log.Contains("first listener broke", LogLevel.Exception));
    }

    [Fact]
    public void Deleting_takes_off_the_last_occurrence_only_and_ignores_strangers()
    {
        // The delegates are kept in variables because removal goes by delegate equality. A lambda
        // written anew in the Delete call equals neither of them and removes nothing.
        NotificationCenter.UpdateDelegator a = () => _calls.Add("a");
        NotificationCenter.UpdateDelegator b = () => _calls.Add("b");
        Center.Add(NotificationCenter.Subject.PlayerData, a);
        Center.Add(NotificationCenter.Subject.PlayerData, b);
        Center.Add(NotificationCenter.Subject.PlayerData, a);

        // The list is a, b, a at this point. Removing the last a leaves a, b; removing the first
        // would leave b, a, which the order check would catch.
        Center.Delete(NotificationCenter.Subject.PlayerData, a);
        Center.Delete(NotificationCenter.Subject.PlayerData, () => _calls.Add("stranger"));
        Center.Notify(NotificationCenter.Subject.PlayerData);
        Assert.Equal(new[] { "a", "b" }, _calls);

        _calls.Clear();
        Center.Delete(NotificationCenter.Subject.PlayerData, a);
        Center.Delete(NotificationCenter.Subject.PlayerData, b);
        Center.Notify(NotificationCenter.Subject.PlayerData);
        Assert.Empty(_calls);
        Assert.Empty(_host.Log.Problems);
    }

    [Fact]
    public void The_centre_starts_empty_for_each_run()
    {
        Center.Add(NotificationCenter.Subject.PlayerData, () => _calls.Add("left over"));
        StaticReset.ResetAll();
        Center.Notify(NotificationCenter.Subject.PlayerData);
        Assert.Empty(_calls);
    }
}
