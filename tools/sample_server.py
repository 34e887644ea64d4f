#!/usr/bin/env python3
"""A local stand-in for the maker's web server, to try the menu's "MoreApps" and "GrownUps" pages by hand.

It serves the cross-promotion lists ("/moreapps/ferlomi_google.xml", "/moreapps/ferlomi_amazon.xml"),
the parents' list ("/moreapps/ferlomi_forparents.xml"), the cover pictures in tools/sample_server/ and
a small page for each made-up app link. It listens on 127.0.0.1 only.

    python3 tools/sample_server.py 8765
    SUDSY_SERVER_URL=http://127.0.0.1:8765 dotnet run --project src/App -- --scene Menu

Stop it and start the game again to see the stored copy.
"""
import argparse
import html
from http.server import BaseHTTPRequestHandler, ThreadingHTTPServer
from pathlib import Path

PICTURES = Path(__file__).resolve().parent / "sample_server"

# Made-up apps: (title, cover picture, link slug). The header comes first, then the featured group.
HEADER = ("Splash Parade", "header.png", "splash-parade")
FEATURED = [("Sinkaroo", "sinkaroo.png", "sinkaroo"), ("Pottle Time", "pottle.png", "pottle-time"),
            ("Spinnabelle", "spinnabelle.png", "spinnabelle")]
OTHERS = [("Ironbloom", "ironbloom.png", "ironbloom"), ("Wardrobe Wobble", "wobble.png", "wardrobe-wobble"),
          ("Tubtopia Boats", "tubtopia.png", "tubtopia-boats"), ("Scrubbleberry", "scrubble.png", "scrubbleberry")]

PARENTS_TEXT = (
    "<p>Sudsy lets small children look after a friend: a bath, a wash at the sink, the toilet, the "
    "laundry, the ironing and getting dressed.</p>"
    "<p>There are no adverts inside the scenes and nothing to buy. The game works without the internet; "
    "this page and the other apps are fetched when a connection is there.</p>"
    "<p>Play together: name the tools, count the bubbles, talk about what comes next.</p>"
    "<p>If your family enjoys Sudsy, a kind review helps us make more.</p>")


def cross_promotion(base):
    def app(title, picture, slug):
        return (f"<app><title>{html.escape(title)}</title><cover>{base}/pics/{picture}</cover>"
                f"<url>{base}/apps/{slug}</url></app>")
    title, picture, slug = HEADER
    return (f"<data><minibaner>{base}/pics/minibaner.png</minibaner><more_apps>"
            f"<header><title>{html.escape(title)}</title><button>{base}/pics/minibaner.png</button>"
            f"<cover_vertical>{base}/pics/{picture}</cover_vertical><url>{base}/apps/{slug}</url></header>"
            f'<apps title="Glimmerbund">{"".join(app(*a) for a in FEATURED)}</apps>'
            f'<apps title="Free">{"".join(app(*a) for a in OTHERS)}</apps>'
            "</more_apps></data>")


def parents(base):
    return ("<data><title>For grown-ups</title>"
            f"<content><![CDATA[{PARENTS_TEXT}]]></content>"
            f"<review_url_ios>{base}/apps/review-ios</review_url_ios>"
            f"<review_url_google>{base}/apps/review-google</review_url_google>"
            f"<review_url_amazon>{base}/apps/review-amazon</review_url_amazon>"
            f"<review_url_wp8>{base}/apps/review-wp8</review_url_wp8></data>")


class Handler(BaseHTTPRequestHandler):
    def do_GET(self):
        base = f"http://127.0.0.1:{self.server.server_port}"
        path = self.path.split("?", 1)[0]
        if path in ("/moreapps/ferlomi_google.xml", "/moreapps/ferlomi_amazon.xml"):
            self.answer(cross_promotion(base).encode(), "application/xml; charset=utf-8")
        elif path == "/moreapps/ferlomi_forparents.xml":
            self.answer(parents(base).encode(), "application/xml; charset=utf-8")
        elif path.startswith("/pics/") and (PICTURES / path[6:]).is_file() and "/" not in path[6:]:
            self.answer((PICTURES / path[6:]).read_bytes(), "image/png")
        elif path.startswith("/apps/"):
            name = html.escape(path[6:])
            self.answer(f"<!doctype html><title>{name}</title><h1>{name}</h1><p>A sample app page.</p>".encode(),
                        "text/html; charset=utf-8")
        else:
            self.send_error(404)

    def answer(self, body, kind):
        self.send_response(200)
        self.send_header("Content-Type", kind)
        self.send_header("Content-Length", str(len(body)))
        self.end_headers()
        self.wfile.write(body)


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("port", type=int)
    port = parser.parse_args().port
    server = ThreadingHTTPServer(("127.0.0.1", port), Handler)
    print(f"serving on http://127.0.0.1:{port}/moreapps/", flush=True)
    try:
        server.serve_forever()
    except KeyboardInterrupt:
        pass


if __name__ == "__main__":
    main()
