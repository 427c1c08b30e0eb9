using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Client;

/// <summary>
/// A small HTTP server on 127.0.0.1 for the network-time requests, so no test reaches a public address. Each path
/// answers one way: "/ok" 200 and "/moved" 302 with <see cref="DATE"/>, "/error" 503, "/bad-date" 200 with a date that
/// does not parse, "/slow" nothing for five seconds and then 200. A query after the path is ignored for the answer and kept for the count, so each test counts
/// its own requests.
/// </summary>
public sealed class LocalTimeServer
{
    /// <summary>The date header of the good answers: 2024-03-07 09:00 in UTC+8, an hour before the test worlds' clock.</summary>
    public const string DATE = "Thu, 07 Mar 2024 01:00:00 GMT";

    /// <summary>How long "/slow" keeps its answer back.</summary>
    public const int SLOW_MILLISECONDS = 5000;

    private static readonly Lazy<LocalTimeServer> SharedServer = new(() => new LocalTimeServer());
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, int> _requests = new();

    private LocalTimeServer()
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        var accept = new Thread(Accept) { IsBackground = true, Name = "local time server" };
        accept.Start();
    }

    /// <summary>The one server of the test run.</summary>
    public static LocalTimeServer Shared => SharedServer.Value;

    public int Port { get; }

    /// <summary>The address of a path on this server.</summary>
    public string Url(string path) => "http://127.0.0.1:" + Port + path;

    /// <summary>An address on 127.0.0.1 where nothing listens, so a request to it fails with an error.</summary>
    public static string Refused()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return "http://127.0.0.1:" + port + "/ok";
    }

    /// <summary>How many requests a path (with its query) has had.</summary>
    public int Requests(string target) => _requests.GetValueOrDefault(target);

    private void Accept()
    {
        while (true)
        {
            var client = _listener.AcceptTcpClient();
            ThreadPool.QueueUserWorkItem(_ => Answer(client));
        }
    }

    private void Answer(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var reader = new StreamReader(stream, Encoding.ASCII);
            string requestLine = reader.ReadLine() ?? "";
            while (!string.IsNullOrEmpty(reader.ReadLine()))
            {
            }

            string[] parts = requestLine.Split(' ');
            string target = parts.Length > 1 ? parts[1] : "/";
            _requests.AddOrUpdate(target, 1, static (_, n) => n + 1);
            int query = target.IndexOf('?', StringComparison.Ordinal);
            string path = query < 0 ? target : target[..query];
            if (path == "/slow") Thread.Sleep(SLOW_MILLISECONDS);
            string head = path switch
            {
                "/ok" => "200 OK\r\nDate: " + DATE,
                "/moved" => "302 Found\r\nLocation: /elsewhere\r\nDate: " + DATE,
                "/error" => "503 Service Unavailable\r\nDate: " + DATE,
                "/bad-date" => "200 OK\r\nDate: yesterday",
                "/slow" => "200 OK\r\nDate: " + DATE,
                _ => "404 Not Found\r\nDate: " + DATE,
            };
            byte[] answer = Encoding.ASCII.GetBytes("HTTP/1.1 " + head + "\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
            stream.Write(answer);
        }
    }
}
