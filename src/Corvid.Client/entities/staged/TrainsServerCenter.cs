namespace GameLogic;

/// <summary>Holds the train stations of a map.</summary>
public sealed class TrainsServerCenter : Behaviour
{
    public TrainStation?[] _trainsStations = [];

    public TrainStation? FindTrainStation(int stationID) =>
        Array.Find(_trainsStations, station => station.IsAlive() && station.TrainStationID == stationID);
}
