namespace GameLogic;

/// <summary>Holds the trains that can leave from one place. They are templates: each ride gets a copy.</summary>
public sealed class TrainStation : Behaviour
{
    public List<Train> TrainList = [];

    /// <summary>For a station that serves a teleport, the teleport's id.</summary>
    public int TrainStationID;

    /// <summary>A copy of a random train of the class, or else of one that serves any class. The caller destroys it.</summary>
    public Train? BuyTicket(int classid)
    {
        List<Train> trains = TrainList.FindAll(train => train.TrainID == classid);
        if (trains.Count == 0)
            trains = TrainList.FindAll(train => train.TrainID == Train.AnyClass);
        if (trains.Count == 0)
            return null;

        Train template = trains[GameRandom.Range(0, trains.Count)];
        Train copy = Instantiate(template, null, keepWorldPose: true);
        copy.GameObject.SetActive(true);
        return copy;
    }
}
