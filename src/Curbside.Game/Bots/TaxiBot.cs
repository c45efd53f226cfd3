using Curbside.Game.Content.City;
using Curbside.Game.Core.Scenes;

namespace Curbside.Game.Bots;

public static class TaxiBot
{
    public static IEnumerable<object?> Play(BotPlayer bot, int rides)
    {
        foreach (var step in GameEntry.EnterCity(bot))
            yield return step;
        foreach (var step in CarBoarding.Board(bot))
            yield return step;
        var car = GameManager.Instance!.ActiveCar!;
        var places = bot.Runtime.Scenes.Active.GetRequiredService<CityPlan>().Places.Where(p => p.Kind == PlaceKind.TaxiPoint).ToList();
        for (var ride = 0; ride < rides; ride++)
        {
            var place = places[(ride * 7 + 3) % places.Count];
            var start = bot.Seconds;
            foreach (var step in RoadDrive.To(bot, car, place.Position, $"driving to {place.Id}"))
                yield return step;
            bot.Output.WriteLine($"arrived {place.Id} in {bot.Seconds - start:F0} s at {car.Transform.Position}, {System.Numerics.Vector3.Distance(car.Transform.Position, place.Position):F1} m");
        }
    }
}
