namespace Zarnell.Platform;

/// <summary>The device's local notifications: one schedule per id, replaced by the next one with that id.</summary>
public interface INotificationService
{
    /// <summary>Withdraws the pending notification <paramref name="id"/>; nothing pending is no fault.</summary>
    void Cancel(int id);

    /// <summary>Schedules <paramref name="request"/>, replacing any pending one of its id.</summary>
    void Schedule(NotificationRequest request);
}
