/*
 * Holds one JSON text with small versions of the game's tables, from which tests draw start
 * amounts, levels, rewards and dates. Other tests rely on its exact values, so a changed number
 * here can fail them.
 */
namespace Game.Tests.Client;

/// <summary>Small fixture tables in the data asset's format.</summary>
public static class Fixtures
{
    /// <summary>
    /// Cells are matched to "Columes" by position, so a new column needs a value in its table's
    /// rows. ID and ItemType part ways from the second item on (ID 2 has type 3). Paired lists must
    /// keep equal lengths: "Gold,Crustal" goes with "10,1", and three color names go with three
    /// color values. Box 2 has no rewards and level 4 has no floor data, which gives tests empty
    /// cells. Plant has a row for each month of 2024.
    /// </summary>
    public const string DATA_JSON = """
    {
      "Item": {"Columes": ["ID","ItemType","InitAmount","MaxAmount","Name","ItemCost"],
               "Values": [[1,1,100,0,"Gold",0],[2,3,0,0,"Crystal",0],[3,4,1,99,"Separate",0],[4,5,1,99,"Revoke",0],[5,6,1,99,"Refresh",0]]},
      "Floor": {"Columes": ["ID","BlockNum","BlockPos"], "Values": [[1,3,"1-1,1-3,3-1"],[2,1,"5-5"]]},
      "Area": {"Columes": ["ID","BlockNum","BlockData"], "Values": [[1,3,"9-1,1,1|9-5,0,0"]]},
      "Level": {"Columes": ["ID","Level","Chapter","TotalNum","FloorData","AreaData","Scale","IconTypeNum"],
                "Values": [[1,1,1,3,"1",0,1.0,1],[2,2,1,6,"1,2",1,0.9,2],[3,2,2,3,"1",0,1.0,1],[4,3,2,3,"",0,1.0,1]]},
      "LevelDaily": {"Columes": ["ID","Level","Chapter","TotalNum","FloorData","AreaData","Scale","IconTypeNum","CountDownTime"],
                     "Values": [[1,1,1,3,"1",0,1.0,1,120],[2,2,1,3,"1",0,1.0,1,90]]},
      "LevelBox": {"Columes": ["ID","RewardItems","Num"], "Values": [[1,"Gold,Crustal","10,1"],[2,"",""],[3,"Separate","1"]]},
      "RoadRichesBox": {"Columes": ["ID","RewardItems","Num"],
                        "Values": [[1,"Gold,Refresh","100,1"],[2,"Gold,Revoke","150,1"],[3,"Crustal,Separate","3,1"],[4,"Gold,Stamina","300,2"]]},
      "JourneyBox": {"Columes": ["ID"], "Values": [[1],[2]]},
      "Journey": {"Columes": ["ID","BlockNum","ThemeColorID","ThemeIndexList"], "Values": [[1,4,1,"1"],[2,3,2,"2,3"],[3,2,3,"4,5"]]},
      "GoldenBlockProgress": {"Columes": ["ID","RewardItems","Num","MaxNum"], "Values": [[1,1,10,5],[2,4,1,10],[3,3,2,15]]},
      "Plant": {"Columes": ["ID","Date","ShadowPos","Pos"], "Values": [[1,"1/2024","0|0","0|0,1|1,2|2,3|3"],[2,"2/2024","0|0","0|0,1|1,2|2,3|3"],[3,"3/2024","0|0","0|0,1|1,2|2,3|3"],[4,"4/2024","0|0","0|0,1|1,2|2,3|3"],[5,"5/2024","0|0","0|0,1|1,2|2,3|3"],[6,"6/2024","0|0","0|0,1|1,2|2,3|3"],[7,"7/2024","0|0","0|0,1|1,2|2,3|3"],[8,"8/2024","0|0","0|0,1|1,2|2,3|3"],[9,"9/2024","0|0","0|0,1|1,2|2,3|3"],[10,"10/2024","0|0","0|0,1|1,2|2,3|3"],[11,"11/2024","0|0","0|0,1|1,2|2,3|3"],[12,"12/2024","0|0","0|0,1|1,2|2,3|3"]]},
      "RoomInfo": {"Columes": ["ID","ConsumeNum","ItemNum","RoomName","ItemName","ColorName","ColorNum"],
                   "Values": [[1,5,2,"Room1","Sofa","1|2|3","#F08A7E|#F7B48A|#F2C864"],[2,8,2,"Room1","Lamp","4|5","#EBDC7A|#8FD3B6"],
                              [3,6,1,"Room2","Bed","1|2","#F08A7E|#F7B48A"],[4,9,1,"Room3","Desk","1|2","#F08A7E|#F7B48A"]]}
    }
    """;
}
